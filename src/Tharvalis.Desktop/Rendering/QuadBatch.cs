using System.Numerics;
using Raylib_cs;
using EColor = Tharvalis.Engine.Color;

namespace Tharvalis.Desktop;

/// <summary>
/// Quads for the shape shaders, written straight into arrays and drawn in one call: the
/// library's own batch takes every corner through a native call (two or three a corner, a
/// crowd's figures make tens of thousands a frame). Corners carry a position, a z the shape
/// shader reads (how many soft edges fit in a disc's radius; 1 for a flat shape), the disc
/// coordinates and a colour, and for a shape drawn whole in one quad (a capsule, an outlined
/// disc) its measures and its outline's colour, in the attribute places the library binds its
/// shaders' inputs to.
/// </summary>
internal sealed unsafe class QuadBatch : IDisposable
{
    public const int Capacity = 8192;

    private const int FloatType = 0x1406, UnsignedByteType = 0x1401;
    private const int PositionPlace = 0, TexCoordPlace = 1, MeasuresPlace = 2, ColorPlace = 3, OutlinePlace = 4;

    private readonly float[] positions = new float[Capacity * 4 * 3];
    private readonly float[] texCoords = new float[Capacity * 4 * 2];
    private readonly byte[] colors = new byte[Capacity * 4 * 4];
    private readonly float[] measures = new float[Capacity * 4 * 3];
    private readonly byte[] outlines = new byte[Capacity * 4 * 4];
    private readonly uint vao, positionBuffer, texCoordBuffer, colorBuffer, measuresBuffer, outlineBuffer, indexBuffer;
    private int corners;
    private byte r, g, b, a;
    private byte or, og, ob, oa;
    private float u, v, z = 1f;
    private float mx, my, mz;

    public QuadBatch()
    {
        var indices = new ushort[Capacity * 6];
        for (int q = 0; q < Capacity; q++)
        {
            // The quad's corners 0-1-2 and 0-2-3, as the library splits its own quads.
            int at = q * 6, first = q * 4;
            indices[at] = (ushort)first;
            indices[at + 1] = (ushort)(first + 1);
            indices[at + 2] = (ushort)(first + 2);
            indices[at + 3] = (ushort)first;
            indices[at + 4] = (ushort)(first + 2);
            indices[at + 5] = (ushort)(first + 3);
        }
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        fixed (float* p = positions) positionBuffer = Rlgl.LoadVertexBuffer(p, positions.Length * sizeof(float), true);
        Rlgl.SetVertexAttribute(PositionPlace, 3, FloatType, false, 0, 0);
        Rlgl.EnableVertexAttribute(PositionPlace);
        fixed (float* p = texCoords) texCoordBuffer = Rlgl.LoadVertexBuffer(p, texCoords.Length * sizeof(float), true);
        Rlgl.SetVertexAttribute(TexCoordPlace, 2, FloatType, false, 0, 0);
        Rlgl.EnableVertexAttribute(TexCoordPlace);
        fixed (byte* p = colors) colorBuffer = Rlgl.LoadVertexBuffer(p, colors.Length, true);
        Rlgl.SetVertexAttribute(ColorPlace, 4, UnsignedByteType, true, 0, 0);
        Rlgl.EnableVertexAttribute(ColorPlace);
        fixed (float* p = measures) measuresBuffer = Rlgl.LoadVertexBuffer(p, measures.Length * sizeof(float), true);
        Rlgl.SetVertexAttribute(MeasuresPlace, 3, FloatType, false, 0, 0);
        Rlgl.EnableVertexAttribute(MeasuresPlace);
        fixed (byte* p = outlines) outlineBuffer = Rlgl.LoadVertexBuffer(p, outlines.Length, true);
        Rlgl.SetVertexAttribute(OutlinePlace, 4, UnsignedByteType, true, 0, 0);
        Rlgl.EnableVertexAttribute(OutlinePlace);
        fixed (ushort* p = indices) indexBuffer = Rlgl.LoadVertexBufferElement(p, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
        Usable = vao != 0 && positionBuffer != 0 && texCoordBuffer != 0 && colorBuffer != 0 && measuresBuffer != 0 && outlineBuffer != 0 && indexBuffer != 0;
    }

    /// <summary>Whether the buffers could be made (the library needs vertex array objects for them).</summary>
    public bool Usable { get; }

    public bool IsEmpty => corners == 0;

    /// <summary>The colour of the corners that follow.</summary>
    public void Color(EColor c)
    {
        r = c.R;
        g = c.G;
        b = c.B;
        a = c.A;
    }

    /// <summary>The disc coordinates and z of the corners that follow (0, 0 and 1 for a flat shape).</summary>
    public void Disc(float discU, float discV, float edges)
    {
        u = discU;
        v = discV;
        z = edges;
    }

    /// <summary>
    /// The measures and outline colour of the corners that follow: all zero for a flat shape or a
    /// plain disc; see the shape shader for a capsule's and an outlined disc's.
    /// </summary>
    public void Whole(float x, float y, float zz, EColor outline)
    {
        mx = x;
        my = y;
        mz = zz;
        or = outline.R;
        og = outline.G;
        ob = outline.B;
        oa = outline.A;
    }

    /// <summary>Back to flat shapes and plain discs (no measures, no outline).</summary>
    public void Parts() => Whole(0f, 0f, 0f, default);

    /// <summary>Makes room for one more quad, drawing what is batched when full.</summary>
    public void BeginQuad(Shader shader)
    {
        if (corners == Capacity * 4) Draw(shader);
    }

    public void Corner(float x, float y)
    {
        int i = corners++;
        positions[i * 3] = x;
        positions[i * 3 + 1] = y;
        positions[i * 3 + 2] = z;
        texCoords[i * 2] = u;
        texCoords[i * 2 + 1] = v;
        colors[i * 4] = r;
        colors[i * 4 + 1] = g;
        colors[i * 4 + 2] = b;
        colors[i * 4 + 3] = a;
        measures[i * 3] = mx;
        measures[i * 3 + 1] = my;
        measures[i * 3 + 2] = mz;
        outlines[i * 4] = or;
        outlines[i * 4 + 1] = og;
        outlines[i * 4 + 2] = ob;
        outlines[i * 4 + 3] = oa;
    }

    /// <summary>Draws the batched quads with <paramref name="shader"/> under the library's current matrices, and empties the batch.</summary>
    public void Draw(Shader shader)
    {
        if (corners == 0) return;
        int quads = corners / 4;
        Rlgl.EnableShader(shader.Id);
        var mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp], mvp);
        Rlgl.EnableVertexArray(vao);
        fixed (float* p = positions) Rlgl.UpdateVertexBuffer(positionBuffer, p, corners * 3 * sizeof(float), 0);
        fixed (float* p = texCoords) Rlgl.UpdateVertexBuffer(texCoordBuffer, p, corners * 2 * sizeof(float), 0);
        fixed (byte* p = colors) Rlgl.UpdateVertexBuffer(colorBuffer, p, corners * 4, 0);
        fixed (float* p = measures) Rlgl.UpdateVertexBuffer(measuresBuffer, p, corners * 3 * sizeof(float), 0);
        fixed (byte* p = outlines) Rlgl.UpdateVertexBuffer(outlineBuffer, p, corners * 4, 0);
        Rlgl.DrawVertexArrayElements(0, quads * 6, null);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        corners = 0;
    }

    public void Dispose()
    {
        if (vao != 0) Rlgl.UnloadVertexArray(vao);
        if (positionBuffer != 0) Rlgl.UnloadVertexBuffer(positionBuffer);
        if (texCoordBuffer != 0) Rlgl.UnloadVertexBuffer(texCoordBuffer);
        if (colorBuffer != 0) Rlgl.UnloadVertexBuffer(colorBuffer);
        if (measuresBuffer != 0) Rlgl.UnloadVertexBuffer(measuresBuffer);
        if (outlineBuffer != 0) Rlgl.UnloadVertexBuffer(outlineBuffer);
        if (indexBuffer != 0) Rlgl.UnloadVertexBuffer(indexBuffer);
    }
}
