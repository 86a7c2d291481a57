using Morvelan.Engine;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;

namespace Morvelan.Game.Core.Widgets;

/// <summary>
/// Guards against double taps: a press on any guarded button greys every guarded button for a moment.
/// At the end of the block a button is made interactable again only if this guard disabled it and
/// nobody has set it since, so a button a screen switched off stays off.
/// </summary>
public sealed class UIButtonSyncBlocker : Component
{
    sealed class Hub { public event Action<bool>? sync; public void Raise(bool on) => sync?.Invoke(on); public void Add(Action<bool> a) => sync += a; public void Remove(Action<bool> a) => sync -= a; }

    static Hub Event => GameContext.Current.Service<Hub>();

    /// <summary>Every live blocker listens: false greys its button, true gives it back.</summary>
    public static void IntaractableSyncEvent(bool isEnable) => Event.Raise(isEnable);

    public Button? _SyncUIButton;
    public int _blockingTime = 1000;
    public bool _isSyncPointerUp = true;
    public bool _dontChengeFlag;

    /// <summary>The button's write count right after this guard disabled it; null when it did not.</summary>
    int? disabledAt;

    protected override void Awake()
    {
        _SyncUIButton ??= GetComponent<Button>();
        Event.Add(SyncIntaractable);
        if (_SyncUIButton != null) _SyncUIButton.OnClick += OnClickEvent;
    }

    protected override void OnDestroy() => Event.Remove(SyncIntaractable);

    public async void OnClickEvent()
    {
        if (_SyncUIButton is not { } button || !button.Interactable) return;
        IntaractableSyncEvent(false);
        // Real time, not game time: a block must end while play is frozen behind a menu.
        await Await.RealSeconds(this, _blockingTime / 1000f);
        IntaractableSyncEvent(true);
    }

    public void SyncIntaractable(bool isEnable)
    {
        if (_SyncUIButton is not { } button) return;
        if (!isEnable)
        {
            if (!button.Interactable) { _dontChengeFlag = true; disabledAt = null; return; }
            button.Interactable = false;
            disabledAt = button.InteractableWrites;
            return;
        }
        if (_dontChengeFlag) { _dontChengeFlag = false; return; }
        if (disabledAt == button.InteractableWrites) button.Interactable = true;
        disabledAt = null;
    }
}
