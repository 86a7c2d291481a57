/*
 * Puts a coloured tag before each message and passes it to the log of the current GameContext at
 * the matching level. The logger is looked up on every call, so LoggerOn and LoggerOff act on the
 * context that is current at that moment.
 */
using Morvelan.Engine;

namespace Morvelan.Game.Core;

/// <summary>The game's log lines, with a coloured tag per level, through the engine's log.</summary>
public static class ZorLogger
{
    public const string TAG_DEBUG = "<color=#00ff00>Morvelan</color>";
    public const string TAG_WARNING = "<color=#ffff00>Morvelan</color>";
    public const string TAG_ERROR = "<color=#ff0000>Morvelan</color>";

    static Logger logger => GameContext.Current.Log;

    public static void Log(object messagge) => logger.Info($"{TAG_DEBUG}: {messagge}");
    public static void LogDebug(object messagge) => logger.Debug($"{TAG_DEBUG}: {messagge}");
    public static void LogWarning(object messagge) => logger.Warning($"{TAG_WARNING}: {messagge}");
    public static void LogError(object messagge) => logger.Error($"{TAG_ERROR}: {messagge}");

    public static void LoggerOn() => logger.Enabled = true;
    public static void LoggerOff() => logger.Enabled = false;
}
