using Cordon.Engine.Objects;

namespace _project.Game.Menus.Binding;

/// <summary>When the win view starts offering the store.</summary>
public sealed record WinViewConfig(int StartShowStoreButtonLevelNumber);

/// <summary>Settings of the menu and result views.</summary>
public sealed class GameUIConfig : DataAsset
{
    public override string Name => "GameUIConfig";

    public WinViewConfig WinViewConfigs { get; init; } = new(0);

    public int StartShowStoreButtonLevelNumber => WinViewConfigs.StartShowStoreButtonLevelNumber;
}
