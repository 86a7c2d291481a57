using System.Globalization;
using Morvelan.Engine;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Api;
using Morvelan.Protocol;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Game.Battle;

/// <summary>
/// The battle data that outlives a scene: the gas gauge that refills with real time, the help gauge, the
/// enemy chosen in the encounter, the two practice enemies and the reset of the stored battle result.
/// The cache lives in the running game's context, so a stopped and restarted game reads its save afresh.
/// </summary>
public static class DataManager
{
    public const int maxGas = 100;
    public const int maxHelp = 100;

    sealed class State
    {
        public int gasRecoverySecond = 30;
        public int gas = -1;
        public long gasUpdatedUnixTime;
        public float gasUpdatedTime;
        public int help = -1;
    }

    static State S => GameContext.Current.Service<State>();

    public static int gasRecoverySecond => S.gasRecoverySecond;

    /// <summary>The gas, after adding one point for every whole recovery period since the timer last restarted.</summary>
    public static int GetGasValue()
    {
        var s = S;
        var now = Time.realtimeSinceStartup;
        float elapsed;
        if (s.gas == -1)
        {
            if (APIManager.GetMasterResponse() is { gas_recovery_second: > 0 } master) s.gasRecoverySecond = master.gas_recovery_second;
            s.gas = LoadStoredGas();
            s.gasUpdatedUnixTime = LoadStoredGasTime();
            s.gasUpdatedTime = now;
            elapsed = TimeUtility.GetCurrentUnixTime() - s.gasUpdatedUnixTime;
        }
        else elapsed = now - s.gasUpdatedTime;

        if (s.gas < maxGas)
        {
            if (elapsed <= 0) SetGasUpdatedTime(now);
            else
            {
                // The part of a period already passed is dropped with the restart, not carried over.
                var points = (int)MathF.Floor(elapsed / s.gasRecoverySecond);
                if (points != 0)
                {
                    s.gas = Math.Min(s.gas + points, maxGas);
                    PlayerPrefsZor.SetInt(K.GAS_VALUE, s.gas);
                    SetGasUpdatedTime(now);
                }
            }
        }
        return s.gas;
    }

    public static int AddGasValue(int additionalGas)
    {
        var gas = Math.Clamp(GetGasValue() + additionalGas, 0, maxGas);
        S.gas = gas;
        PlayerPrefsZor.SetInt(K.GAS_VALUE, gas);
        SetGasUpdatedTime(Time.realtimeSinceStartup);
        return gas;
    }

    /// <summary>Restarts the recovery timer: the wall clock is saved for the next run, the monotonic one kept for this.</summary>
    public static void SetGasUpdatedTime(float time)
    {
        var wall = TimeUtility.GetCurrentUnixTime();
        S.gasUpdatedUnixTime = wall;
        PlayerPrefsZor.SetString(K.GAS_UPDATED_UNIXTIME, wall.ToString(CultureInfo.InvariantCulture));
        S.gasUpdatedTime = time;
    }

    public static int getSecondsForFullRecovery()
    {
        var missing = maxGas - GetGasValue();  // first, since the first read settles the period
        return S.gasRecoverySecond * missing;
    }

    /// <summary>Whole remaining points times the period; the time already passed in the current period is not taken off.</summary>
    public static string getTimeTextForFullRecovery()
    {
        var english = PlayerPrefsZor.GetString(K.APP_LANGUAGE_CODE, ZorUtility.GetCountryCode(0)) != "jp";
        var seconds = getSecondsForFullRecovery();
        if (seconds <= 0) return "";
        var text = seconds < 60
            ? (seconds > 1 ? BattleTexts.SecondsToFullGas : BattleTexts.SecondToFullGas).Format(seconds)
            : (seconds / 60 > 1 ? BattleTexts.MinutesToFullGas : BattleTexts.MinuteToFullGas).Format(seconds / 60);
        return english ? text.En : text.Jp;
    }

    public static int GetHelpValue()
    {
        if (S.help == -1) S.help = Math.Clamp(PlayerPrefsZor.GetInt(K.HELP_VALUE, 0), 0, maxHelp);
        return S.help;
    }

    public static int AddHelpValue(int add)
    {
        var help = Math.Clamp(GetHelpValue() + add, 0, maxHelp);
        S.help = help;
        PlayerPrefsZor.SetInt(K.HELP_VALUE, help);
        return help;
    }

    /// <summary>The enemy stored by the encounter; none when nothing (readable) is stored.</summary>
    public static EnemyObject? LoadEnemy() => LoadObject<EnemyObject>(K.ENEMY);

    public static void SaveEnemy(EnemyObject enemy) => SaveObject(K.ENEMY, enemy);

    public static T? LoadObject<T>(string key) where T : class
    {
        var text = PlayerPrefsZor.GetString(key, "");
        return text.Length == 0 ? null : ProtocolJson.TryRead<T>(text);
    }

    public static void SaveObject<T>(string key, T obj) => PlayerPrefsZor.SetString(key, ProtocolJson.Write(obj));

    public static int GetEnemyHp(int enemyClass) => enemyClass switch
    {
        EnemyClass.CLASS_4 => 375,
        EnemyClass.CLASS_7 => 550,
        EnemyClass.CLASS_10 => 1075,
        EnemyClass.CLASS_BOSS => 1475,
        EnemyClass.CLASS_RESCUE => 1475,
        _ => 375,
    };

    /// <summary>
    /// The practice lists as stored, built afresh when missing, unreadable or all defeated. A stored Vorag takes
    /// its size and weak point from the fresh lists, so that one saved before its picture changed shape still
    /// stands as tall and as wide as the picture it shows.
    /// </summary>
    public static EnemiesResponseObject GetPractceEnemies()
    {
        var built = new EnemiesResponseObject
        {
            ok = true,
            enemies1 = [],
            enemies2 = [PracticeEnemy(20, "gam_mob-3-6_1", EnemyClass.CLASS_10, 0.80f, 1.00f, 0.5f, 0.34f)],
            enemies3 = [],
            enemies4 = [PracticeEnemy(40, "gam_mob-10-20", EnemyClass.CLASS_4, 0.30f, 0.40f, 0.5f, 0.46f)],
        };
        var stored = LoadObject<EnemiesResponseObject>(K.PRACTICE_BATTLE_ENEMIES);
        if (stored != null && AllLists(stored).Sum(GetAliveEnemiyCount) > 0)
        {
            var shapes = AllLists(built).SelectMany(l => l).ToDictionary(e => e.enemy_image!);
            foreach (var e in AllLists(stored).SelectMany(l => l))
                if (e.enemy_image != null && shapes.TryGetValue(e.enemy_image, out var shape))
                    (e.width, e.height, e.weak_point_x, e.weak_point_z) = (shape.width, shape.height, shape.weak_point_x, shape.weak_point_z);
            return stored;
        }
        SaveObject(K.PRACTICE_BATTLE_ENEMIES, built);
        return built;
    }

    static EnemyObject PracticeEnemy(int id, string image, int enemyClass, float width, float height, float weakX, float weakZ) => new()
    {
        enemy_id = id,
        enemy_image = image,
        enemy_class = enemyClass,
        width = width,
        height = height,
        weak_point_x = weakX,
        weak_point_z = weakZ,
        rock_flag = false,
        hp = GetEnemyHp(enemyClass),
    };

    static IEnumerable<EnemyObject[]> AllLists(EnemiesResponseObject lists) =>
        [lists.enemies1 ?? [], lists.enemies2 ?? [], lists.enemies3 ?? [], lists.enemies4 ?? []];

    public static int GetAliveEnemiyCount(EnemyObject[] enemies) => enemies.Count(e => !e.delete_flag);

    /// <summary>Marks every living entry of that id defeated; returns how many living entries of other ids remain.</summary>
    public static int DeletePracticeEnemy(int enemy_id, EnemyObject[] enemies)
    {
        var others = 0;
        foreach (var e in enemies)
        {
            if (e.delete_flag) continue;
            if (e.enemy_id == enemy_id) e.delete_flag = true;
            else others++;
        }
        return others;
    }

    /// <summary>True when this defeat leaves no practice enemy standing.</summary>
    public static bool DefeatPracticeEnemy(int enemy_id)
    {
        var lists = GetPractceEnemies();
        var left = AllLists(lists).Sum(list => DeletePracticeEnemy(enemy_id, list));
        SaveObject(K.PRACTICE_BATTLE_ENEMIES, lists);
        return left < 1;
    }

    public static void ReviveEnemiyCount(EnemyObject[] enemies)
    {
        foreach (var e in enemies) e.delete_flag = false;
    }

    /// <summary>Empties the battle-result slot, so a result scene never shows the previous fight's reply.</summary>
    public static void ClearBattleResult() => SaveObject(ApiPaths.BattleResult, new BattleResultResponseObject { ok = true });

    public static void SaveServerTime(string time) => PlayerPrefsZor.SetString(K.SERVER_TIME, time);

    // A damaged save counts as absent and is rewritten: a gas value that is no number of the gauge gives a
    // full one. An unreadable time restarts the timer now and is rewritten at once.
    static int LoadStoredGas()
    {
        if (!PlayerPrefsZor.HasKey(K.GAS_VALUE)) return maxGas;
        var text = PlayerPrefsZor.GetString(K.GAS_VALUE, "");
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var gas) && gas is >= 0 and <= maxGas) return gas;
        PlayerPrefsZor.SetInt(K.GAS_VALUE, maxGas);
        return maxGas;
    }

    static long LoadStoredGasTime()
    {
        var text = PlayerPrefsZor.GetString(K.GAS_UPDATED_UNIXTIME, "");
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var stored)) return stored;
        var now = TimeUtility.GetCurrentUnixTime();
        if (text.Length > 0) PlayerPrefsZor.SetString(K.GAS_UPDATED_UNIXTIME, now.ToString(CultureInfo.InvariantCulture));
        return now;
    }
}
