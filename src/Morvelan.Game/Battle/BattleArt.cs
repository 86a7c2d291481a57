using Morvelan.Engine.Rendering;
using Morvelan.Game.Core;
using Morvelan.Game.Core.UI;

namespace Morvelan.Game.Battle;

/// <summary>The names of the battle scene's own pictures.</summary>
public static class BattleArt
{
    public const string Folder = "Sprites/Battle/";

    public static Sprite? Sprite(string name) => Art.Sprite(Folder + name);

    /// <summary>A picture with lettering: the English one carries "_en".</summary>
    public static Sprite? Lettered(string name) => Sprite(name + (ZorUtility.IsEnglish ? "_en" : ""));

    public static readonly string[] JudgeNames = ["judge_miss", "judge_normal", "judge_good", "judge_very_good", "judge_excellent"];

    /// <summary>The sky, hills and ground of an area, by area number (1 Drel ... 6 Vode).</summary>
    public static Sprite? Backdrop(int area) => Sprite($"field_{Math.Clamp(area, 1, 6)}");
}
