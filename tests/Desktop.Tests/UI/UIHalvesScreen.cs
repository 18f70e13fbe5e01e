using System.Numerics;
using Cordon.Desktop.Screen;
using Cordon.Desktop.Tests.Window;
using Cordon.Desktop.UI;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Raylib_cs;
using Color = Cordon.Engine.UI.Color;

namespace Cordon.Desktop.Tests.UI;

/// <summary>
/// The UI of a runtime drawn by the game's renderer into a small target of a bare window, with
/// pictures laid on one screen-wide canvas of 1920x1080 and a read of what each half showed.
/// </summary>
internal sealed class UIHalvesScreen : IDisposable
{
    public const int Size = 64;

    private readonly Runtime _runtime;
    private readonly RenderTexture2D _target;
    private readonly SceneObject _canvas;

    public UIHalvesScreen(string title)
    {
        BareWindow.Open(Size, title);
        _runtime = new Runtime(new RuntimeOptions { IsHeadless = false });
        Renderer = new UIRenderer();
        _target = Raylib.LoadRenderTexture(Size, Size);
        UI = UISystem.Of(_runtime);
        _canvas = RectTransform.Create("screen");
        _canvas.Add(new Canvas());
    }

    public UISystem UI { get; }

    public UIRenderer Renderer { get; }

    /// <summary>A 4x4 picture of one opaque colour.</summary>
    public static UITexture Plain(string name, Color colour)
    {
        var pixels = new byte[4 * 4 * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = (byte)(colour.R * 255);
            pixels[i + 1] = (byte)(colour.G * 255);
            pixels[i + 2] = (byte)(colour.B * 255);
            pixels[i + 3] = 255;
        }
        return UITexture.FromPixels(name, 4, 4, pixels);
    }

    /// <summary>Lays <paramref name="texture"/> over <paramref name="area"/> of the canvas, on top of what is there.</summary>
    public SceneObject Picture(string name, Rect area, UITexture texture, Color? tint = null)
    {
        var rect = (RectTransform)RectTransform.Create(name, _canvas.Transform).Transform;
        rect.Anchor(Vector2.Zero, area.Min, area.Size);
        rect.Owner.Add(new RawImage { Texture = texture, Color = tint ?? Color.White });
        return rect.Owner;
    }

    public void Step() => _runtime.Step(1.0 / 60.0);

    /// <summary>Steps and draws the UI <paramref name="frames"/> times; what the last one showed on each half.</summary>
    public (Raylib_cs.Color Left, Raylib_cs.Color Right) Draw(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
            DrawOnce(UI.BuildDrawList());
        }
        return ReadHalves();
    }

    /// <summary>Draws a list already built; what it showed on each half.</summary>
    public (Raylib_cs.Color Left, Raylib_cs.Color Right) Draw(UIDrawList list)
    {
        DrawOnce(list);
        return ReadHalves();
    }

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(_target);
        Renderer.Dispose();
        _runtime.Dispose();
        Raylib.CloseWindow();
    }

    private void DrawOnce(UIDrawList list)
    {
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        Renderer.Draw(list, new ScreenMapping(Size, Size));
        Raylib.EndTextureMode();
    }

    private (Raylib_cs.Color Left, Raylib_cs.Color Right) ReadHalves()
    {
        var image = Raylib.LoadImageFromTexture(_target.Texture);
        try
        {
            return (
                Raylib.GetImageColor(image, Size / 4, Size / 2),
                Raylib.GetImageColor(image, 3 * Size / 4, Size / 2)
            );
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
