using System.IO.Compression;
using System.Text;
using Tarvibase.Sheets;

namespace Cordon.Content.Tuning;

/// <summary>
/// The weapon sheets as designers keep them (readable CSV here), packed the way the server sends
/// pages: gzip, then Base64. They stand in the "balance" defaults, so the sheets load with no server.
/// </summary>
public static class BalancePages
{
    public static CsvRemotePageData WeaponsUnlocks { get; } =
        new("weapons_unlocks", "balance_weapons_unlocks");

    public static CsvRemotePageData WeaponsUpgrades { get; } =
        new("weapons_upgrades", "balance_weapons_upgrades");

    public static IReadOnlyList<CsvRemotePageData> All { get; } = [WeaponsUnlocks, WeaponsUpgrades];

    public static string Csv(CsvRemotePageData page) => TuningFiles.Read(page.PageId + ".csv");

    public static string Encode(string csv)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Optimal, leaveOpen: true))
            gzip.Write(Encoding.UTF8.GetBytes(csv));
        return Convert.ToBase64String(packed.ToArray());
    }
}
