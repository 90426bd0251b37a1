using Raylib_cs;

namespace Tharvalis.Desktop;

/// <summary>
/// The two shaders flat shapes and discs are painted with. Neither reads a texture: under
/// software GL a texture fetch is most of what a pixel costs, so a shape that only needs its
/// vertex colour is painted two to five times faster without one.
/// <list type="bullet">
/// <item><see cref="Flat"/>: the vertex colour as it is, for large opaque shapes drawn without blending.</item>
/// <item><see cref="Shape"/>: the vertex colour, its alpha times a disc's coverage worked out from
/// the texture coordinates: a disc's quad carries (-1, -1) to (1, 1) and, in the vertex's z, how many
/// of its soft edges fit in its radius; a flat shape carries (0, 0) and z = 1, which gives coverage 1
/// everywhere. So discs and flat shapes share one draw call. A shape drawn whole in one quad carries
/// its measures (zero for the others) and its outline's colour too:
/// <list type="bullet">
/// <item>a capsule: (half its rod's length, its radius, half its outline's width) in canvas pixels,
/// with the quad's texture coordinates its pixels' place along and across the rod from its middle;
/// a pixel whose centre is within the radius less half the outline is the fill's, within the radius
/// and half the outline the outline's, else nothing (hard edges, as its polygon had);</item>
/// <item>an outlined rectangle: (half its width, less half its height, half its outline's width),
/// the texture coordinates as a capsule's: the fill within the rectangle shrunk by half the
/// outline, the outline out to the rectangle grown by as much (square corners, as its mitred
/// polygon had);</item>
/// <item>an oval: (its half width, its half height, -1), the texture coordinates as a capsule's:
/// the fill where the pixel's centre lies inside (a hard edge, as its polygon had);</item>
/// <item>an outlined disc: (-1, its fill's share of the radius, the fill's soft edges), the quad
/// that of the outline's disc: the fill's disc painted over the outline's in the one pixel, as the
/// two discs painted one over the other.</item>
/// </list></item>
/// </list>
/// Where the platform's GL cannot compile them, <see cref="Usable"/> is false and the renderer
/// paints with the library's own textured shader instead.
/// </summary>
internal sealed class ShapeShaders : IDisposable
{
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        in vec3 vertexNormal;
        in vec4 vertexTangent;
        out vec4 fragColor;
        out vec3 fragDisc;
        out vec3 fragMeasures;
        out vec4 fragOutline;
        uniform mat4 mvp;
        void main()
        {
            fragColor = vertexColor;
            fragDisc = vec3(vertexTexCoord, vertexPosition.z);
            fragMeasures = vertexNormal;
            fragOutline = vertexTangent;
            gl_Position = mvp * vec4(vertexPosition.xy, 0.0, 1.0);
        }
        """;

    private const string FlatFragment = """
        #version 330
        in vec4 fragColor;
        in vec3 fragDisc;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    private const string ShapeFragment = """
        #version 330
        in vec4 fragColor;
        in vec3 fragDisc;
        out vec4 finalColor;
        in vec3 fragMeasures;
        in vec4 fragOutline;
        void main()
        {
            if (fragMeasures.y < 0.0)
            {
                vec2 q = abs(fragDisc.xy) - vec2(fragMeasures.x, -fragMeasures.y);
                float d = max(q.x, q.y);
                vec4 c = d <= -fragMeasures.z ? fragColor : fragOutline;
                finalColor = vec4(c.rgb, d <= fragMeasures.z ? c.a : 0.0);
            }
            else if (fragMeasures.z < 0.0)
            {
                vec2 q = fragDisc.xy / fragMeasures.xy;
                finalColor = vec4(fragColor.rgb, dot(q, q) <= 1.0 ? fragColor.a : 0.0);
            }
            else if (fragMeasures.y > 0.0 && fragMeasures.x >= 0.0)
            {
                vec2 off = vec2(max(abs(fragDisc.x) - fragMeasures.x, 0.0), fragDisc.y);
                float d = length(off);
                vec4 c = d <= fragMeasures.y - fragMeasures.z ? fragColor : fragOutline;
                finalColor = vec4(c.rgb, d <= fragMeasures.y + fragMeasures.z ? c.a : 0.0);
            }
            else if (fragMeasures.x < 0.0)
            {
                float l = length(fragDisc.xy);
                float outer = clamp((1.0 - l) * fragDisc.z, 0.0, 1.0) * fragOutline.a;
                float inner = clamp((1.0 - l / fragMeasures.y) * fragMeasures.z, 0.0, 1.0) * fragColor.a;
                float a = inner + outer * (1.0 - inner);
                vec3 rgb = (fragColor.rgb * inner + fragOutline.rgb * outer * (1.0 - inner)) / max(a, 1e-6);
                finalColor = vec4(rgb, a);
            }
            else
            {
                float coverage = clamp((1.0 - length(fragDisc.xy)) * fragDisc.z, 0.0, 1.0);
                finalColor = vec4(fragColor.rgb, fragColor.a * coverage);
            }
        }
        """;

    private ShapeShaders(Shader flat, Shader shape, bool usable)
    {
        Flat = flat;
        Shape = shape;
        Usable = usable;
    }

    public Shader Flat { get; }

    public Shader Shape { get; }

    /// <summary>Whether both compiled (the library hands back its default shader when one does not).</summary>
    public bool Usable { get; }

    public static ShapeShaders Load()
    {
        var flat = Raylib.LoadShaderFromMemory(VertexShader, FlatFragment);
        var shape = Raylib.LoadShaderFromMemory(VertexShader, ShapeFragment);
        uint standard = Rlgl.GetShaderIdDefault();
        bool usable = flat.Id != 0 && shape.Id != 0 && flat.Id != standard && shape.Id != standard;
        return new ShapeShaders(flat, shape, usable);
    }

    public void Dispose()
    {
        uint standard = Rlgl.GetShaderIdDefault();
        if (Flat.Id != 0 && Flat.Id != standard) Raylib.UnloadShader(Flat);
        if (Shape.Id != 0 && Shape.Id != standard) Raylib.UnloadShader(Shape);
    }
}
