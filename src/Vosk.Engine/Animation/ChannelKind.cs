/*
 * Selects how ChannelDriver combines, blends and writes values; Active and Flag never fade.
 */
namespace Vosk.Engine;

internal enum ChannelKind
{
    Position,
    Rotation,
    Scale,
    Active,
    Flag,
    Number,
}
