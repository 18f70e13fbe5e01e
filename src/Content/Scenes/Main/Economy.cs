using _project.Economy.Guns;
using Cordon.Content.Guns;
using Cordon.Engine.Injection;
using Tarvik.Currency;
using Tarvik.SkinsSystem;

namespace Cordon.Content.Scenes.Main;

/// <summary>The soft currency, the guns catalogues and the player's guns of the main scene.</summary>
public static class Economy
{
    public static CurrenciesConfig Currencies { get; } =
        new()
        {
            Configs =
            [
                new CurrencyConfig
                {
                    Type = CurrenciesKeys.Soft,
                    Decorators = [new IntegerCurrencyDecorator()],
                },
            ],
        };

    /// <summary>Currencies and skins come first: the guns services read both as they are made.</summary>
    public static IReadOnlyList<IInstaller> Installers() =>
        [
            new CurrenciesMonoInstaller(Currencies),
            new SkinsMonoInstaller(GunSkins.Catalogs()),
            new GunsMonoInstaller(),
        ];
}
