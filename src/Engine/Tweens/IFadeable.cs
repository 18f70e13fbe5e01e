namespace Cordon.Engine.Tweens;

/// <summary>Anything with an opacity to fade: a canvas group, an image, a renderer's materials.</summary>
public interface IFadeable
{
    /// <summary>0 is invisible, 1 opaque.</summary>
    float Alpha { get; set; }
}
