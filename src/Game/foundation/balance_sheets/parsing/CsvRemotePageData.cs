namespace Tarvibase.Sheets;

/// <summary>One page of a sheet: its file name (also the sheet's name) and the "balance" key that carries it.</summary>
public sealed record CsvRemotePageData(string PageId, string RemoteConfigKey);
