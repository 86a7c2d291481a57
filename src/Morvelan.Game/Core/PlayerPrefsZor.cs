using System.Globalization;
using Morvelan.Engine;
using Morvelan.Engine.Platform;

namespace Morvelan.Game.Core;

/// <summary>
/// Typed access to the stored settings. Every write is on disk when the call returns; flags are the
/// integers 1 and 0. A value stored under another type reads as that type would be converted, in the
/// invariant culture, so a value written by one screen always reads the same in another.
/// </summary>
public static class PlayerPrefsZor
{
    static ISettingsStore Store => GameContext.Current.Platform.Settings;

    public static void SetInt(string key, int value) => Store.Set(key, SettingValue.Of(value));
    public static void SetFloat(string key, float value) => Store.Set(key, SettingValue.Of(value));
    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static void SetString(string key, string value)
    {
        if (key == Def.PlayerPrefsKey.MEMBER_TOKEN) GameContext.Current.Log.RegisterSecret(value ?? "");
        Store.Set(key, SettingValue.Of(value ?? ""));
    }

    public static int GetInt(string key, int def = 0)
    {
        if (!Store.TryGet(key, out var v)) return def;
        return v.Kind switch
        {
            SettingKind.Int => (int)v.Int,
            SettingKind.Float => (int)v.Float,
            _ => int.TryParse(v.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : def,
        };
    }

    public static float GetFloat(string key, float def = 0)
    {
        if (!Store.TryGet(key, out var v)) return def;
        return v.Kind switch
        {
            SettingKind.Float => (float)v.Float,
            SettingKind.Int => v.Int,
            _ => float.TryParse(v.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : def,
        };
    }

    public static string GetString(string key, string def = "")
    {
        if (!Store.TryGet(key, out var v)) return def;
        var text = v.Kind switch
        {
            SettingKind.String => v.Text ?? "",
            SettingKind.Int => v.Int.ToString(CultureInfo.InvariantCulture),
            _ => ((float)v.Float).ToString(CultureInfo.InvariantCulture),
        };
        if (key == Def.PlayerPrefsKey.MEMBER_TOKEN) GameContext.Current.Log.RegisterSecret(text);
        return text;
    }

    public static bool GetBool(string key, bool def = false) => GetInt(key, def ? 1 : 0) == 1;

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.Delete(key);

    public static void DeleteAll() => Store.DeleteAll();
}
