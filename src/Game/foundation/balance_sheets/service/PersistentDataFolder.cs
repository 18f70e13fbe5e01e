namespace Tarvibase.Sheets;

/// <summary>The game's persistent data folder, where the balance pages are written.</summary>
public sealed record PersistentDataFolder(string Path);
