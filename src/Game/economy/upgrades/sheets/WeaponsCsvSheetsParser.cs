using _project.Weapons.Configs;
using Tarvibase.Sheets;

namespace _project.Economy.Upgrades.Sheets;

/// <summary>The weapon sheets' parser; the app-configs container hands it the guns before the sheets run.</summary>
public sealed class WeaponsCsvSheetsParser
    : BaseCsvSheetParser<WeaponsCsvSheetsParsingProcessor, WeaponsSheetContainer>
{
    private GunsConfig? _gunsConfig;

    public void Construct(GunsConfig gunsConfig) => _gunsConfig = gunsConfig;

    protected override WeaponsCsvSheetsParsingProcessor CreateParser() =>
        new(
            _gunsConfig
                ?? throw new InvalidOperationException(
                    "WeaponsCsvSheetsParser->CreateParser: the guns configuration was never injected"
                )
        );
}
