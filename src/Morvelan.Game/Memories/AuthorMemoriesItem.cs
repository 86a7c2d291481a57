/*
 * Shows one place of the memories list and answers presses on the card and on its battle button.
 * SetItem fills the row and keeps the place; either press first stores that place's mission id,
 * then the card calls back to open the details and the button goes to the map. Without a place the
 * stored id is 0.
 */
using Morvelan.Engine;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Map;
using Morvelan.Protocol;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Game.Memories;

/// <summary>One memory place in the list: its name, picture, comment, telephone, cleared mark and battle button.</summary>
public sealed class AuthorMemoriesItem : Component
{
    public Text textName = null!;
    public Image imgPict = null!;
    public Text textBody = null!;
    public Text textTel = null!;
    public Image imgButtonBattle = null!;
    public GameObject imgClearIcon = null!;
    public Action? callback;
    public AuthorMemoryObject? memory;

    public void SetItem(AuthorMemoryObject obj, string assetbundle, Action? cb)
    {
        callback = cb;
        memory = obj;
        textName.Value = obj.mission_name ?? "";
        imgPict.Sprite = PackageArt.Sprite(assetbundle, obj.list_image);
        imgPict.PreserveAspect = true;
        textBody.Value = AuthorMemoriesController.KeepWordsTogether(obj.comment);
        textTel.Value = "TEL\u00a0" + (obj.phone_number ?? "");
        imgClearIcon.SetActive(obj.mission_finished_flag);
    }

    /// <summary>
    /// Touches nothing that SetItem sets, so the two may run in either order.
    /// </summary>
    protected override void Start()
    {
        var code = ZorUtility.GetAppCountryCode();
        if (code == "jp") return;
        imgButtonBattle.Sprite = GameContext.Current.Resources.LoadSprite(Def.Path.PATH_RESOURCE_SPRITE_MEMORIES + "button_go_" + code);
        if (imgButtonBattle.GetComponent<Button>() is { } b) b.NormalSprite = imgButtonBattle.Sprite;
        imgButtonBattle.SetNativeSize();
    }

    public void PressMemory()
    {
        // Must come before the callback, which takes no argument and reads the id from the
        // preferences.
        PlayerPrefsZor.SetInt(K.MISSION_ID, memory?.mission_id ?? 0);
        callback?.Invoke();
    }

    public void PressToBattle()
    {
        PlayerPrefsZor.SetInt(K.MISSION_ID, memory?.mission_id ?? 0);
        PlayerPrefsZor.SetBool(K.IS_MEMORIES, true);
        SceneManagerZor.LoadSceneAsync(this, SceneNames.Map);
    }
}
