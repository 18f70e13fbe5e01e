using Cordon.Engine.Objects;

namespace _project.Sounds;

/// <summary>The sound groups of the menu and level music, and whether each may play.</summary>
public sealed class GameBackgroundMusicConfig : DataAsset
{
    public override string Name => "GameBackgroundMusicConfig";

    public string LevelBackgroundMusic { get; init; } = "";

    public string MenuBackgroundMusic { get; init; } = "";

    /// <summary>The switches below decide alone; remote values are never read.</summary>
    public bool IgnoreRemoteConfig { get; init; }

    public bool MenuMusicEnabled { get; init; } = true;

    public bool LevelMusicEnabled { get; init; } = true;
}
