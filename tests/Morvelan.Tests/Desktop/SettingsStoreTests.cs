/*
 * Exercises the SQLite settings store through the static PlayerPrefsZor calls. Most tests open a
 * store on a database in a temporary folder, start a headless game whose platform holds that
 * store, then write and read preferences. The store is declared before the game, so the game is
 * disposed first and never outlives its store. The flag and token tests pass no store of their
 * own.
 */
using System.Globalization;
using Morvelan.Desktop.Platform;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.UI;

namespace Morvelan.Tests.Desktop;

public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no two tests share a folder or a
    /// database.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("morvelan-settings-").FullName;
    /// <summary>
    /// This name hides System.IO.File inside the class, which is why the tests spell that type out
    /// in full.
    /// </summary>
    string File => Path.Combine(folder, "settings.db");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    static void Empty(Morvelan.Engine.Scenes.Scene scene) => scene.Add(Kit.Panel("Screen", Anchor.Fill()).GameObject);

    [Fact]
    public void AStoredValueSurvivesARestartOnTheSameProfile()
    {
        // Both are disposed at the end of the block, the game first and then the store, so the
        // file is closed before it is opened again below.
        using (var store = new SqliteSettingsStore(File))
        using (TestGame.Start(Empty, TestGame.Platform(store)))
        {
            PlayerPrefsZor.SetInt(Def.PlayerPrefsKey.AREA_ID, 4);
            PlayerPrefsZor.SetFloat(Def.PlayerPrefsKey.VAL_AUDIO_VOLUME_SE, 0.25f);
            PlayerPrefsZor.SetString(Def.PlayerPrefsKey.TEXT_USER_NAME, "Kiri");
            PlayerPrefsZor.SetBool(Def.PlayerPrefsKey.IS_INIT_DL, true);
        }
        using var again = new SqliteSettingsStore(File);
        using var host = TestGame.Start(Empty, TestGame.Platform(again));
        Assert.Equal(4, PlayerPrefsZor.GetInt(Def.PlayerPrefsKey.AREA_ID));
        Assert.Equal(0.25f, PlayerPrefsZor.GetFloat(Def.PlayerPrefsKey.VAL_AUDIO_VOLUME_SE));
        Assert.Equal("Kiri", PlayerPrefsZor.GetString(Def.PlayerPrefsKey.TEXT_USER_NAME));
        Assert.True(PlayerPrefsZor.GetBool(Def.PlayerPrefsKey.IS_INIT_DL));
        // A flag set to true is stored as the number 1, so it reads back as an integer too.
        Assert.Equal(1, PlayerPrefsZor.GetInt(Def.PlayerPrefsKey.IS_INIT_DL));
    }

    [Fact]
    public void ADamagedFileIsKeptAsideAndTheGameStartsOnDefaults()
    {
        // Plain text lacks the header of an SQLite database, so the store cannot open this as one.
        System.IO.File.WriteAllText(File, "this is not a database, it was cut off half way");
        var warnings = new List<string>();
        using var store = new SqliteSettingsStore(File, warnings.Add);
        using var host = TestGame.Start(Empty, TestGame.Platform(store));
        // The key was never written, so the caller's fallback of 22 comes back.
        Assert.Equal(22, PlayerPrefsZor.GetInt("NOT_SET", 22));
        Assert.NotNull(store.DamagedCopy);
        Assert.StartsWith("this is not a database", System.IO.File.ReadAllText(store.DamagedCopy!));
        Assert.Single(warnings);
        // Setting the damaged file aside must leave a working store, not just one that answers
        // with defaults.
        PlayerPrefsZor.SetInt(Def.PlayerPrefsKey.AREA_ID, 2);
        Assert.Equal(2, PlayerPrefsZor.GetInt(Def.PlayerPrefsKey.AREA_ID));
    }

    [Fact]
    public void TheFileIsReadableByItsOwnerOnly()
    {
        // Unix file modes cannot be read on Windows, where the call below would throw.
        if (OperatingSystem.IsWindows()) return;
        using var store = new SqliteSettingsStore(File);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, System.IO.File.GetUnixFileMode(File));
    }

    [Fact]
    public void NumbersReadTheSameWhateverTheCulture()
    {
        var before = CultureInfo.CurrentCulture;
        // German swaps the separators: 1.5 would be written as "1,5", and "0.5" would parse as 5
        // with the dot taken for grouping.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            using var store = new SqliteSettingsStore(File);
            using var host = TestGame.Start(Empty, TestGame.Platform(store));
            PlayerPrefsZor.SetString("A_NUMBER", "0.5");
            PlayerPrefsZor.SetFloat("A_FLOAT", 1.5f);
            Assert.Equal(0.5f, PlayerPrefsZor.GetFloat("A_NUMBER"));
            Assert.Equal("1.5", PlayerPrefsZor.GetString("A_FLOAT"));
        }
        finally { CultureInfo.CurrentCulture = before; }
    }

    [Fact]
    public void AFlagHoldingAnythingButOneIsFalse()
    {
        using var host = TestGame.Start(Empty);
        PlayerPrefsZor.SetInt("FLAG", 2);
        // The fallback of true serves absent keys only; a stored 2 is present and is not 1, so it
        // reads as false.
        Assert.False(PlayerPrefsZor.GetBool("FLAG", true));
        Assert.True(PlayerPrefsZor.GetBool("ABSENT", true));
    }

    [Fact]
    public void TheMemberTokenNeverReachesTheLog()
    {
        var log = new List<string>();
        using var host = TestGame.Start(Empty, TestGame.Platform(log: log));
        const string token = "3f9a1c0d5e7b2a4c9d8e1f0a2b3c4d5e";
        PlayerPrefsZor.SetString(Def.PlayerPrefsKey.MEMBER_TOKEN, token);
        ZorLogger.LogError($"request failed: member_token={token}");
        Assert.DoesNotContain(log, l => l.Contains(token));
        // Without this the check above would also pass if nothing had been logged.
        Assert.Contains(log, l => l.Contains("member_token=***"));
    }
}
