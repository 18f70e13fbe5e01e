namespace _project.Weapons.Crosshairs;

/// <summary>A gun's two crosshairs: the aim mark and the hit marker; none shows nothing.</summary>
public sealed record GunCrosshairConfig(
    UICrosshairConfig? CrosshairInfo = null,
    UICrosshairConfig? HitmarkerInfo = null
);
