using Morvelan.Protocol;

namespace Morvelan.Server.Content;

public sealed class MasterFile
{
    /// <summary>Read straight into the reply record, so the keys are the wire's own.</summary>
    public System.Text.Json.JsonElement Tuning { get; init; }
    public System.Text.Json.JsonElement Pictures { get; init; }
    public Dictionary<string, Dictionary<string, string>> Texts { get; init; } = [];
    public string ShippedFontLicences { get; init; } = "";

    public int ProfilePictureNum => Pictures.TryGetProperty("profile_picture_num", out var n) ? n.GetInt32() : 0;

    /// <summary>The tuning and picture counts as a master reply, before the texts are put in.</summary>
    public MasterResponseObject ToReply()
    {
        var tuning = ProtocolJson.Read<MasterResponseObject>(Tuning.GetRawText())!;
        var pictures = ProtocolJson.Read<MasterResponseObject>(Pictures.GetRawText())!;
        tuning.hostage_width_list = pictures.hostage_width_list;
        tuning.hostage_sprite_num = pictures.hostage_sprite_num;
        tuning.battle_sprite_num = pictures.battle_sprite_num;
        tuning.assault_sprite_num = pictures.assault_sprite_num;
        tuning.attack_sprite_num = pictures.attack_sprite_num;
        tuning.lose_sprite_num = pictures.lose_sprite_num;
        tuning.powerup_sprite_num = pictures.powerup_sprite_num;
        tuning.help_sprite_num = pictures.help_sprite_num;
        return tuning;
    }
}
