namespace Morvelan.Game.Battle;

/// <summary>
/// The fight's four gauges: the player's hit points, gas and help, and the enemy's hit points, each with
/// the fill its picture eases toward. A fill follows its value only when told to.
/// </summary>
public sealed class BattleGauges
{
    public int Hp { get; internal set; } = BattleDirector.maxHp;
    public int Gas { get; internal set; } = 50;
    public int Help { get; internal set; }
    public int VoragHp { get; internal set; }
    public int MaxVoragHp { get; internal set; }

    public float HpFill { get; private set; }
    public float GasFill { get; private set; }
    public float HelpFill { get; private set; }
    public float VoragHpFill { get; private set; }

    public void FillHp() => HpFill = Hp / 100f;
    public void FillGas() => GasFill = Gas / 100f;
    public void FillHelp() => HelpFill = Help / 100f;
    public void FillVoragHp() => VoragHpFill = MaxVoragHp > 0 ? (float)VoragHp / MaxVoragHp : 0;

    /// <summary>The enemy loses hit points down to 0.</summary>
    public void HurtVorag(int damage)
    {
        VoragHp = Math.Max(VoragHp - damage, 0);
        FillVoragHp();
    }
}
