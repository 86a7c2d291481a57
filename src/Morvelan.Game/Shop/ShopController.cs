using Morvelan.Engine;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Api;
using Morvelan.Game.Core.Audio;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Core.Widgets;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Game.Shop;

/// <summary>
/// The shop: once the store is ready it builds a row for every item on sale, refreshes the owned counts after a
/// purchase, and leaves where the player came from: back to the fight when the shop was opened from one, else to
/// the menu. Every way out of the shop, a failure's included, goes there.
/// </summary>
public sealed class ShopController : Component
{
    public GameObject objShopPurchase = null!;
    public GameObject objShopItemList = null!;
    public GameObject objShopItemContent = null!;
    public Graphic imgButtonGuard = null!;
    public readonly Dictionary<int, ShopItem> dicShopItem = [];

    bool rowsBuilt, refreshWanted, leaving;

    protected override void Start() => TapEffectManager.Instance.GameObject.SetActive(true);

    /// <summary>Where the close button goes: the fight when the player came from one, else the menu hub.</summary>
    public static string WayOut => PlayerPrefsZor.GetBool(K.ON_BATTLE, false) ? SceneNames.Battle : SceneNames.Menu;

    public void CompPurchaseInitialize() => Init(objShopItemContent);

    public async void Init(GameObject obj)
    {
        var error = await APIManager.ConnectShopItems().Owned(this);
        if (error != "")
        {
            ZorBaseDialog.ShowErrorDialog(GameObject, error, Leave);
            return;
        }
        var purchasing = objShopPurchase.GetComponent<InAppPurchasing>()!;
        foreach (var item in APIManager.GetShopItemsResponse()?.items ?? [])
        {
            // Rows are keyed by item: a list that names an item twice shows it once.
            if (dicShopItem.ContainsKey(item.item_id)) continue;
            var row = GameObject.Instantiate(GameContext.Current.Scenes.LoadTemplate(ShopItem.TemplatePath)!, obj.Transform.Position, obj.Transform);
            var shopItem = row.GetComponent<ShopItem>()!;
            shopItem.SetItem(item, imgButtonGuard, purchasing.ExecPurchase);
            dicShopItem[item.item_id] = shopItem;
        }
        objShopItemList.SetActive(true);
        rowsBuilt = true;
        // A purchase credited while the rows were on their way: its count is not in the list they came from.
        if (refreshWanted) UpdateItemNum();
    }

    public async void UpdateItemNum()
    {
        if (!rowsBuilt)
        {
            refreshWanted = true;
            return;
        }
        refreshWanted = false;
        var error = await APIManager.ConnectShopItems().Owned(this);
        if (error != "")
        {
            ZorBaseDialog.ShowErrorDialog(GameObject, error, () => SceneManagerZor.LoadSceneAsync(this, SceneNames.Shop));
            return;
        }
        foreach (var item in APIManager.GetShopItemsResponse()?.items ?? [])
            if (dicShopItem.TryGetValue(item.item_id, out var row))
            {
                row.Item!.owned_number = item.owned_number;
                row.SetNum(item.owned_number);
            }
    }

    public void PressClose()
    {
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonCancel);
        Leave();
    }

    /// <summary>Leaves the shop the one way its close button does.</summary>
    public void Leave()
    {
        if (leaving) return;
        leaving = SceneManagerZor.LoadSceneAsync(this, WayOut);
    }
}
