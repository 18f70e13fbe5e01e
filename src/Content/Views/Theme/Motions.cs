using System.Numerics;
using Cordon.Engine.Maths;
using Cordon.Engine.UI.Framework;

namespace Cordon.Content.Views;

/// <summary>How the theme's views come and go. Short: a menu that makes the player wait is a bad menu.</summary>
public static class Motions
{
    /// <summary>Popups: fade in while growing a little, with a touch of overshoot.</summary>
    public static readonly ViewMotion Pop = new()
    {
        Scale = 0.9f,
        ShowDuration = 0.26f,
        HideDuration = 0.14f,
        ShowEase = Ease.OutBack,
    };

    /// <summary>Screens: fade in while rising into place.</summary>
    public static readonly ViewMotion Rise = new()
    {
        Slide = new Vector2(0, -40),
        ShowDuration = 0.28f,
    };

    /// <summary>Bars along the bottom edge: slide up from below the screen.</summary>
    public static readonly ViewMotion FromBottom = new()
    {
        Slide = new Vector2(0, -180),
        Fade = false,
        ShowDuration = 0.3f,
    };

    /// <summary>Bars along the top edge.</summary>
    public static readonly ViewMotion FromTop = new()
    {
        Slide = new Vector2(0, 160),
        Fade = false,
        ShowDuration = 0.3f,
    };

    public static readonly ViewMotion Fade = new() { ShowDuration = 0.2f, HideDuration = 0.2f };
}
