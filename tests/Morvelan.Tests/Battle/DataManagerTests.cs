/*
 * Checks the values DataManager keeps in PlayerPrefsZor: gas and help, the practice enemies, the
 * stored enemy and the battle result. The tests start a headless game, plant raw text under the
 * preference keys where a case needs it, and read back through DataManager. Planting comes after
 * the start and before the first read, because that read is what applies elapsed time or replaces
 * damaged text. Time comes from the host's clock, which moves by host.Wait or by setting it.
 */
using System.Globalization;
using Morvelan.Game.Battle;
using Morvelan.Game.Core;
using Morvelan.Protocol;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Tests.Battle;

public class DataManagerTests
{
    /// <summary>
    /// Evaluated anew at each use, so after a wait it gives the later second.
    /// </summary>
    static long Now => TimeUtility.GetCurrentUnixTime();

    /// <summary>
    /// Takes text rather than numbers so that malformed values can be planted; a null leaves that
    /// key untouched.
    /// </summary>
    static void Store(string? gas, string? time)
    {
        if (gas != null) PlayerPrefsZor.SetString(K.GAS_VALUE, gas);
        if (time != null) PlayerPrefsZor.SetString(K.GAS_UPDATED_UNIXTIME, time);
    }

    /// <summary>
    /// The rows fit one point per 30 seconds: 95 s holds three whole periods, so 97 becomes 100 and
    /// 5 s are left over.
    /// </summary>
    [Theory]
    // stored gas, stored time (seconds before now; null: absent), first read, whether the stored time is now
    [InlineData(null, null, 100, false)]
    [InlineData("97", 95L, 100, true)]     // the 5 s remainder is dropped
    [InlineData("50", 20L, 50, false)]     // less than a period: nothing stored
    [InlineData("50", -100L, 50, true)]    // a clock set back restarts the timer
    [InlineData("250", 0L, 100, false)]    // a damaged gas value counts as absent
    public void FirstReadAppliesTheWallClockSinceTheLastRun(string? gas, long? ago, int expected, bool timeRestarted)
    {
        using var host = TestGame.Start(_ => { });
        // The age is subtracted, so -100 gives a stored time 100 s ahead of the clock.
        var stored = ago is { } a ? Now - a : (long?)null;
        Store(gas, stored?.ToString(CultureInfo.InvariantCulture));
        Assert.Equal(expected, DataManager.GetGasValue());
        // The row without a stored time meets neither branch below, so its time goes unchecked.
        var time = PlayerPrefsZor.GetString(K.GAS_UPDATED_UNIXTIME, "");
        if (timeRestarted) Assert.Equal(Now.ToString(CultureInfo.InvariantCulture), time);
        else if (stored != null) Assert.Equal(stored.Value.ToString(CultureInfo.InvariantCulture), time);
        // The default of 100 lets the row without stored gas pass whether or not the read wrote a
        // value.
        Assert.Equal(expected, PlayerPrefsZor.GetInt(K.GAS_VALUE, 100));
    }

    [Fact]
    public void DamagedTimeIsRewrittenAndRunningRecoveryCountsFromTheLastChange()
    {
        using var host = TestGame.Start(_ => { });
        // Text that is no number costs only the time: the gas of 50 is kept and the timer starts
        // at now.
        Store("50", "yesterday");
        Assert.Equal(50, DataManager.GetGasValue());
        Assert.Equal(Now.ToString(CultureInfo.InvariantCulture), PlayerPrefsZor.GetString(K.GAS_UPDATED_UNIXTIME));

        // The change comes 20 s after the first read. At 29 s more, 49 s have passed since that
        // read but less than a period since the change, so no point is due; 2 s later one is.
        host.Wait(20);
        Assert.Equal(40, DataManager.AddGasValue(-10));
        host.Wait(29);
        Assert.Equal(40, DataManager.GetGasValue());
        host.Wait(2);
        Assert.Equal(41, DataManager.GetGasValue());
        // Both gauges stop at their ends: 41 - 500 gives 0, and help of 130 is returned and stored
        // as 100.
        Assert.Equal(0, DataManager.AddGasValue(-500));
        Assert.Equal(100, DataManager.AddHelpValue(130));
        Assert.Equal(100, PlayerPrefsZor.GetInt(K.HELP_VALUE));
    }

    [Theory]
    [InlineData(1)]    // the clocks go forward, or the device moves a zone east
    [InlineData(-1)]   // back, or west
    public void GasStoredBeforeAnHourShiftOfTheLocalClockReadsTheSameAfterIt(int hours)
    {
        using var host = TestGame.Start(_ => { });
        Assert.Equal(60, DataManager.AddGasValue(-40));
        var stored = PlayerPrefsZor.GetString(K.GAS_UPDATED_UNIXTIME);
        var now = host.Clock.Now;
        // ToOffset keeps the instant and changes only the local reading. Counting by local time
        // would see 3600 s pass, enough to fill the gauge, or a clock set back, which would
        // rewrite the stored time.
        host.Clock.Now = now.ToOffset(now.Offset + TimeSpan.FromHours(hours));
        Assert.Equal(60, DataManager.GetGasValue());
        Assert.Equal(stored, PlayerPrefsZor.GetString(K.GAS_UPDATED_UNIXTIME));
        Assert.Equal(now.ToUnixTimeSeconds(), Now);
    }

    [Theory]
    [InlineData("99", 30, "jp", "フル回復まで あと30秒")]
    [InlineData("99", 30, "en", "30 seconds for full GAS gauge")]
    [InlineData("99", 1, "en", "1 second for full GAS gauge")]
    [InlineData("90", 30, "jp", "フル回復まで あと5分")]
    [InlineData("90", 30, "en", "5 minutes for full GAS gauge")]
    [InlineData("98", 30, "en", "1 minute for full GAS gauge")]
    [InlineData("100", 30, "en", "")]
    public void FullRecoveryText(string gas, int period, string language, string expected)
    {
        using var host = TestGame.Start(_ => { });
        // The recovery period is read from the stored master reply. Ten missing points at 30 s are
        // 300 s, shown as 5 minutes; two are 60 s, already shown as 1 minute.
        PlayerPrefsZor.SetString(ApiPaths.Master, ProtocolJson.Write(new MasterResponseObject { ok = true, gas_recovery_second = period }));
        PlayerPrefsZor.SetString(K.APP_LANGUAGE_CODE, language);
        Store(gas, Now.ToString(CultureInfo.InvariantCulture));
        Assert.Equal(expected, DataManager.getTimeTextForFullRecovery());
    }

    [Fact]
    public void PracticeEnemiesComeBackOnceBothAreDefeated()
    {
        using var host = TestGame.Start(_ => { });
        // Unreadable JSON gives the default enemies instead of an error.
        PlayerPrefsZor.SetString(K.PRACTICE_BATTLE_ENEMIES, "{not json");
        var lists = DataManager.GetPractceEnemies();
        Assert.Equal(1075, lists.enemies2![0].hp);
        Assert.Equal(40, lists.enemies4![0].enemy_id);

        // The result is true only when the second of the two falls, and that same call clears both
        // delete flags.
        Assert.False(DataManager.DefeatPracticeEnemy(20));
        Assert.True(DataManager.GetPractceEnemies().enemies2![0].delete_flag);
        Assert.True(DataManager.DefeatPracticeEnemy(40));
        var again = DataManager.GetPractceEnemies();
        Assert.False(again.enemies2![0].delete_flag || again.enemies4![0].delete_flag);
    }

    [Fact]
    public void StoredRecordsSurviveDamage()
    {
        using var host = TestGame.Start(_ => { });
        Assert.Null(DataManager.LoadEnemy());
        PlayerPrefsZor.SetString(K.ENEMY, "]]");
        Assert.Null(DataManager.LoadEnemy());
        DataManager.SaveEnemy(new EnemyObject { enemy_id = 7, enemy_image = "gam_tobble", width = 0.3f });
        Assert.Equal("gam_tobble", DataManager.LoadEnemy()!.enemy_image);
        // Numbers outside 1 to 5, here 0 and 6, get the hit points of number 1.
        Assert.Equal([375, 550, 1075, 1475, 1475, 375, 375], new[] { 1, 2, 3, 4, 5, 0, 6 }.Select(DataManager.GetEnemyHp));

        // Clearing leaves a readable record with ok set and a lap of zero, not a missing key.
        DataManager.ClearBattleResult();
        var cleared = ProtocolJson.Read<BattleResultResponseObject>(PlayerPrefsZor.GetString(ApiPaths.BattleResult))!;
        Assert.True(cleared.ok);
        Assert.Equal(0, cleared.mission_lap_number);
    }
}
