using System.Numerics;
using Morvelan.Engine;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;

namespace Morvelan.Game.Core;

public static class ZorUtility
{
    public const int LANGUAGE_JAPANESE = 22;
    public const int LANGUAGE_ENGLISH = 10;

    /// <summary>"en" for the English language number, "jp" for every other.</summary>
    public static string GetCountryCode(int langType) => langType == LANGUAGE_ENGLISH ? "en" : "jp";

    public static string GetAppCountryCode() => GetCountryCode(PlayerPrefsZor.GetInt(Def.PlayerPrefsKey.APP_LANGUAGE_NUM, LANGUAGE_JAPANESE));

    /// <summary>True when the player reads English.</summary>
    public static bool IsEnglish => GetAppCountryCode() == "en";

    /// <summary>The decimal digits of a number, most significant first; a negative number comes back whole.</summary>
    public static int[] GetSplitNum(int num)
    {
        if (num < 0) return [num];
        int count = 1;
        for (var rest = num / 10; rest > 0; rest /= 10) count++;
        var digits = new int[count];
        for (int i = count - 1; i >= 0; i--)
        {
            digits[i] = num % 10;
            num /= 10;
        }
        return digits;
    }

    /// <summary>Puts the picture (its "_x" form on tall screens) into the object's image at its own size.</summary>
    public static GameObject GetImageAspectResize(GameObject obj, string path)
    {
        var sprite = GameContext.Current.Resources.LoadSprite(PlayerPrefsZor.GetBool(Def.PlayerPrefsKey.IS_ASPECT_DEFAULT) ? path : path + "_x");
        if (obj.GetComponent<Image>() is { } image && sprite != null)
        {
            image.Sprite = sprite;
            image.SetNativeSize();
            obj.Transform.LocalPosition = new Vector3(0, sprite.Size.Y / 2, 0);
        }
        return obj;
    }
}

/// <summary>Real Unix seconds (UTC), so that a change of time zone or daylight saving moves nothing.</summary>
public static class TimeUtility
{
    public static readonly DateTime UnixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static long GetUnixTime(DateTimeOffset moment) => moment.ToUnixTimeSeconds();

    public static long GetCurrentUnixTime() => GetUnixTime(Time.Now);

    public static DateTime GetDateTime(long unixTime) => UnixEpoch.AddSeconds(unixTime);
}

public static class PlayableDerectorCS
{
    /// <summary>Seeks a timeline and shows that moment at once.</summary>
    public static Engine.Animation.PlayableDirector SetTime(Engine.Animation.PlayableDirector director, float mTime)
    {
        director.Time = mTime;
        director.Evaluate();
        return director;
    }
}
