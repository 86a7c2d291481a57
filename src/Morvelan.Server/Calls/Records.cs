/*
 * Turns content entries into the records that replies carry, picking each text in the requested
 * language. Item makes the plain card, Grant adds the number given, and the shop list fills in the
 * sale fields on the same card. Enemy joins the id of one placement with the figures of its Vorag
 * kind. Nothing here reads the database, so callers pass in the owned count and the deleted state.
 */
using Morvelan.Protocol;
using Morvelan.Server.Content;

namespace Morvelan.Server.Calls;

/// <summary>Reply records made from the town's data.</summary>
static class Records
{
    /// <summary>
    /// The product ids stay empty on an ordinary card; the shop list overwrites both with the
    /// ProductId of the product on sale.
    /// </summary>
    public static ItemObject Item(ItemContent item, Lang lang, int owned) => new()
    {
        item_id = item.ItemId,
        item_name = item.Name[lang],
        item_image = item.Image,
        description = item.Description[lang],
        ios_product_id = "",
        android_product_id = "",
        owned_number = owned,
    };

    /// <summary>An item card for a grant: the number given and the count now owned.</summary>
    public static ItemObject Grant(ItemContent item, Lang lang, (int ItemId, int Number, int Owned) grant)
    {
        var record = Item(item, lang, grant.Owned);
        record.get_number = grant.Number;
        return record;
    }

    public static EnemyObject Enemy(EnemyPlacement placement, Lang lang, bool deleted)
    {
        // The stats come from the kind, so enemies 711 and 712 of one kind differ only in enemy_id
        // and in the delete_flag the caller works out.
        var v = placement.Vorag;
        return new EnemyObject
        {
            enemy_id = placement.EnemyId,
            vorag_id = v.VoragId,
            enemy_name = v.Name[lang],
            enemy_image = v.Image,
            enemy_class = v.EnemyClass,
            width = v.Width,
            height = v.Height,
            weak_point_x = v.WeakPointX,
            weak_point_z = v.WeakPointZ,
            rock_flag = v.RockFlag,
            hp = v.Hp,
            delete_flag = deleted,
            damaged_in_move = v.DamagedInMove,
            damaged_in_attack = v.DamagedInAttack,
            max_marker_max_time = v.MaxMarkerMaxTime,
            min_assault_time = v.MinAssaultTime,
            max_assault_time = v.MaxAssaultTime,
            input_assault_time_rate = v.InputAssaultTimeRate,
            attack_button_range = v.AttackButtonRange,
            attack_button_size = v.AttackButtonSize,
            input_start_second = v.InputStartSecond,
            input_diff_second = v.InputDiffSecond,
            max_input_count_in_attack = v.MaxInputCountInAttack,
            target_core_random_start = v.TargetCoreRandomStart,
            attack_button_move = v.AttackButtonMove,
        };
    }
}
