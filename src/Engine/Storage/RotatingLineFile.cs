using System.Text;
using System.Threading.Channels;

namespace Cordon.Engine.Storage;

/// <summary>
/// A text file that lines are appended to from any thread and written by a background task. When
/// the next line would take it past <see cref="MaxBytes"/>, the file becomes the one previous file
/// (log.txt becomes log.1.txt, replacing the older one) and a new file is started, so the pair
/// never holds much more than twice the bound.
/// </summary>
public sealed class RotatingLineFile : IDisposable
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly Channel<object> queue = Channel.CreateUnbounded<object>(
        new UnboundedChannelOptions { SingleReader = true }
    );
    private readonly Action<string>? reportError;
    private readonly Task pump;
    private FileStream? stream;
    private bool failing;

    /// <param name="reportError">Told once when the disk refuses lines, and once when it takes them again.</param>
    public RotatingLineFile(string path, long maxBytes, Action<string>? reportError = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1);
        Path = System.IO.Path.GetFullPath(path);
        PreviousPath =
            System.IO.Path.ChangeExtension(Path, null) + ".1" + System.IO.Path.GetExtension(Path);
        MaxBytes = maxBytes;
        this.reportError = reportError;
        pump = Task
            .Factory.StartNew(
                Pump,
                CancellationToken.None,
                TaskCreationOptions.LongRunning,
                TaskScheduler.Default
            )
            .Unwrap();
    }

    public string Path { get; }

    public string PreviousPath { get; }

    public long MaxBytes { get; }

    /// <summary>Queues one line; a line break is added. Never blocks and never throws for the disk.</summary>
    public void WriteLine(string line) => queue.Writer.TryWrite(line);

    /// <summary>Completes once every line queued before the call is in the file.</summary>
    public Task Flush()
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        if (!queue.Writer.TryWrite(done))
            done.TrySetResult();
        return done.Task;
    }

    private async Task Pump()
    {
        var reader = queue.Reader;
        while (await reader.WaitToReadAsync().ConfigureAwait(false))
        {
            while (reader.TryRead(out var item))
            {
                if (item is TaskCompletionSource done)
                {
                    FlushStream();
                    done.TrySetResult();
                }
                else
                {
                    Append((string)item);
                }
            }
            // Handed to the operating system after each batch: a killed game loses nothing it
            // logged, without paying to force every line to the disk.
            FlushStream();
        }
        stream?.Dispose();
    }

    private void FlushStream()
    {
        try
        {
            stream?.Flush();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Failed(exception);
        }
    }

    private void Append(string line)
    {
        var bytes = Utf8.GetBytes(line + "\n");
        try
        {
            stream ??= Open();
            if (stream.Length > 0 && stream.Length + bytes.Length > MaxBytes)
            {
                stream.Dispose();
                stream = null;
                File.Move(Path, PreviousPath, overwrite: true);
                stream = Open();
            }
            stream.Write(bytes);
            if (failing)
            {
                failing = false;
                reportError?.Invoke($"RotatingLineFile->Append: {Path} is written again");
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Failed(exception);
        }
    }

    private void Failed(Exception exception)
    {
        // Lines are dropped while the disk refuses them; one report, not one a line.
        stream?.Dispose();
        stream = null;
        if (failing)
            return;
        failing = true;
        reportError?.Invoke(
            $"RotatingLineFile->Append: cannot write {Path} ({exception.Message}); its lines are dropped until it can"
        );
    }

    private FileStream Open()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        return new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
    }

    /// <summary>Writes every queued line, then closes the file.</summary>
    public void Dispose()
    {
        queue.Writer.TryComplete();
        pump.Wait();
    }
}
