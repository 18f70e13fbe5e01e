/*
 * Ranks messages by severity; Logger compares these values, so declaration order matters.
 */
namespace Cordon.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
