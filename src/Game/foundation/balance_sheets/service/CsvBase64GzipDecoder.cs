using System.IO.Compression;

namespace Tarvibase.Sheets;

/// <summary>Turns a page as the server sends it (Base64 of gzip) into its CSV file.</summary>
public static class CsvBase64GzipDecoder
{
    /// <summary>
    /// A page inflates to far less than this; more is a damaged or hostile value, not a sheet, and
    /// must not fill the player's disk.
    /// </summary>
    public const long MaxPageBytes = 16L * 1024 * 1024;

    public static async Task SaveCsvFileFromBase64(string filePath, string base64, bool gzipped)
    {
        var bytes = Convert.FromBase64String(base64);
        await using var file = new FileStream(
            filePath,
            FileMode.Create,
            FileAccess.Write,
            FileShare.None,
            4096,
            useAsync: true
        );
        using var source = new MemoryStream(bytes, writable: false);
        if (!gzipped)
        {
            await source.CopyToAsync(file);
            return;
        }
        await using var inflater = new GZipStream(source, CompressionMode.Decompress);
        var buffer = new byte[81920];
        long written = 0;
        int read;
        while ((read = await inflater.ReadAsync(buffer)) > 0)
        {
            written += read;
            if (written > MaxPageBytes)
                throw new InvalidDataException(
                    $"CsvBase64GzipDecoder->SaveCsvFileFromBase64: the page inflates beyond {MaxPageBytes} bytes"
                );
            await file.WriteAsync(buffer.AsMemory(0, read));
        }
    }
}
