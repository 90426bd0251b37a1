using System.Numerics;
using Raylib_cs;
using Tharvalis.Engine;
using EColor = Tharvalis.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Tharvalis.Desktop;

/// <summary>The window's canvas: made, drawn with the host's own signs over the game, and saved as a screenshot.</summary>
internal sealed partial class DesktopHost
{
    private static void DrawCanvas(DrawListRenderer renderer, DrawList list, byte veil, TouchControls touch, string? muted, string? overlay, string? notice)
    {
        renderer.Draw(list);
        // The black of a scene change, over the game's picture and under the host's own controls.
        if (veil > 0)
            renderer.Rect(new Vector2(CanvasScaler.CanvasWidth / 2f, CanvasScaler.CanvasHeight / 2f),
                new Vector2(CanvasScaler.CanvasWidth + 4f, CanvasScaler.CanvasHeight + 4f), 0f, new EColor(0, 0, 0, veil), default, 0f);
        TouchControlsView.Draw(renderer, touch);
        if (muted != null) MuteIndicatorView.Draw(renderer, muted);
        if (overlay != null) DrawOverlay(renderer, overlay);
        if (notice != null) DrawNotice(renderer, notice);
        renderer.End();
    }

    /// <summary>The frame times, bottom centre, between the on-screen controls and clear of the game's HUD.</summary>
    private static void DrawOverlay(DrawListRenderer r, string text)
    {
        string line = text.Length == 0 ? "measuring..." : text;
        var size = r.Measure(line, 18f);
        var center = new Vector2(CanvasScaler.CanvasWidth / 2f, CanvasScaler.CanvasHeight - 26f);
        r.Rect(center, new Vector2(size.X + 16f, 30f), 0f, new EColor(0, 0, 0, 170), default, 0f);
        r.Text(line, center - new Vector2(0f, 11f), 18f, new EColor(255, 240, 200), TextAlign.Center);
    }

    /// <summary>A problem with saved progress, across the top of the picture.</summary>
    private static void DrawNotice(DrawListRenderer r, string text)
    {
        const float size = 18f;
        var center = new Vector2(CanvasScaler.CanvasWidth / 2f, 150f);
        var measured = r.Measure(text, size);
        r.Rect(center, new Vector2(MathF.Min(measured.X + 24f, CanvasScaler.CanvasWidth), 34f), 0f, new EColor(90, 16, 12, 220), default, 0f);
        r.Text(text, center - new Vector2(0f, 11f), size, new EColor(255, 236, 210), TextAlign.Center);
    }

    private void SaveCanvas(RenderTexture2D canvas, string path)
    {
        try
        {
            string? dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"screenshot: cannot write {path} ({e.Message})");
            return;
        }
        Image image = Raylib.LoadImageFromTexture(canvas.Texture);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        log.Write(ok ? "screenshot: " + path : $"screenshot: cannot write {path}");
    }

    private static void Close(RenderTexture2D? canvas, DrawListRenderer renderer, GameFonts fonts, RaylibAudio audio)
    {
        audio.Dispose();
        renderer.Dispose();
        fonts.Dispose();
        if (canvas is { } c) Raylib.UnloadRenderTexture(c);
        Raylib.CloseWindow();
    }

    /// <summary>The sound device of a start that failed, closed once it has opened (what failed is reported, not this).</summary>
    private static void CloseAudio(Task<RaylibAudio> opening)
    {
        try
        {
            opening.GetAwaiter().GetResult().Dispose();
        }
        catch (Exception)
        {
            // Only tidying up.
        }
    }

    private static RenderTexture2D MakeCanvas()
    {
        var canvas = Raylib.LoadRenderTexture(CanvasScaler.CanvasWidth, CanvasScaler.CanvasHeight);
        Raylib.SetTextureFilter(canvas.Texture, TextureFilter.Bilinear);
        return canvas;
    }
}
