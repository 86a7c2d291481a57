using System.Reflection;
using Morvelan.Engine;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Game.Core;

/// <summary>How the game names itself and its install to the server.</summary>
public static class GameIdentity
{
    /// <summary>The game's informational version, as the build stamps it (a source revision may follow a '+').</summary>
    public static string AppVersion { get; } =
        typeof(GameIdentity).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0";

    /// <summary>The version without its source revision, for the player to read.</summary>
    public static string ShortVersion => AppVersion.Split('+')[0];

    /// <summary>The install's own identifier: made the first time it is asked for and kept in the profile.</summary>
    public static string DeviceId
    {
        get
        {
            var id = PlayerPrefsZor.GetString(K.DEVICE_UNIQUE_IDENTIFIER, "");
            if (id != "") return id;
            id = RandomSource.NewIdentifier();
            PlayerPrefsZor.SetString(K.DEVICE_UNIQUE_IDENTIFIER, id);
            return id;
        }
    }
}
