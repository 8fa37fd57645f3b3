/*
 * Grades a log entry by how serious it is.
 */
namespace Vosk.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
