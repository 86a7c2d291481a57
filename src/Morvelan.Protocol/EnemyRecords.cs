namespace Morvelan.Protocol;

/// <summary><see cref="ApiPaths.Enemies"/>: the four lines of the encounter, back line first.</summary>
public sealed class EnemiesResponseObject : BaseResponseObject
{
    public EnemyObject[]? enemies1;
    public EnemyObject[]? enemies2;
    public EnemyObject[]? enemies3;
    public EnemyObject[]? enemies4;
}

/// <summary>One enemy; a tuning value of 0 keeps the battle's own default.</summary>
public sealed class EnemyObject
{
    public int enemy_id;
    public int vorag_id;
    public string? enemy_name;
    public string? enemy_image;
    public int enemy_class;
    public float width;
    public float height;
    public float weak_point_x;
    public float weak_point_z;
    public bool rock_flag;
    public int hp;
    public bool delete_flag;
    public int damaged_in_move;
    public int damaged_in_attack;
    public float max_marker_max_time;
    public float min_assault_time;
    public float max_assault_time;
    public float input_assault_time_rate;
    public int attack_button_range;
    public float attack_button_size;
    public float input_start_second;
    public float input_diff_second;
    public int max_input_count_in_attack;
    public bool target_core_random_start;
    public bool attack_button_move;
}

/// <summary>A kind of enemy; no reply carries it.</summary>
public sealed class VoragObject
{
    public int vorag_id;
    public string? vorag_name;
    public string? vorag_image;
}
