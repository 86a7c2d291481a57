/*
 * Keeps one spinner per game context and shows or hides it on request. Instance instantiates the
 * template when the context's Slot holds no live spinner, and Awake writes the new component into
 * that Slot. Build makes the object tree with its dim and seal hidden; ShowSpinner and HideSpinner
 * switch both together, and Update turns the ring while the seal is active.
 */
using System.Collections;
using System.Numerics;
using Morvelan.Engine;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.UI;

namespace Morvelan.Game.Core.Scenes;

/// <summary>
/// The one loading indicator: a dim that takes every tap and a turning seal. Made on first use and kept
/// for the whole game. When the game regains focus outside the start-up screen it refreshes the master data.
/// </summary>
public sealed class LoadingSpinnerController : Component
{
    public const string TemplatePath = Def.Path.PATH_RESOURCE_PREFAB_LOADING + "LoadingSpinner";
    const float TurnDegreesPerSecond = 200;

    public GameObject objBg = null!;
    public GameObject objUI = null!;
    public Transform ring = null!;
    public Routine? enumerator;

    /// <summary>
    /// Held as a service of the current GameContext, not in a static field, so the reference
    /// belongs to that context.
    /// </summary>
    sealed class Slot { public LoadingSpinnerController? instance; }

    static Slot Current => GameContext.Current.Service<Slot>();

    public static LoadingSpinnerController Instance
    {
        get
        {
            // The pattern matches both an empty slot and a spinner that has been destroyed, so
            // either leads to a new one.
            if (Current.instance is not { Alive: true })
            {
                var template = GameContext.Current.Scenes.LoadTemplate(TemplatePath)!;
                // The result is not used: Awake has to fill the slot before Instantiate returns,
                // or the return below would hand out null.
                GameContext.Current.Scenes.Instantiate(template, new Vector3(0, -1, 0), null);
            }
            return Current.instance!;
        }
    }

    /// <summary>Whether the spinner is showing now.</summary>
    public static bool Showing => Current.instance is { Alive: true } s && s.objBg.ActiveSelf;

    protected override void Awake()
    {
        Current.instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    public void ShowSpinner() => enumerator = StartCoroutine(ExecSpinner());

    public void HideSpinner()
    {
        objBg.SetActive(false);
        objUI.SetActive(false);
        // Null when nothing was shown or the spinner is already hidden, so hiding twice does no
        // harm.
        if (enumerator != null)
        {
            StopCoroutine(enumerator);
            enumerator = null;
        }
    }

    /// <summary>
    /// The work is done before the single yield; the routine then ends, and the spinner stays
    /// visible until HideSpinner.
    /// </summary>
    public IEnumerator ExecSpinner()
    {
        objBg.SetActive(true);
        objUI.SetActive(true);
        yield return null;
    }

    protected override void Update()
    {
        // Unscaled time keeps the ring turning while game time is stopped. At 200 degrees a second
        // a full turn takes 1.8 seconds.
        if (objUI.ActiveSelf)
            ring.LocalEulerAngles = new Vector3(0, 0, ring.LocalEulerAngles.Z - TurnDegreesPerSecond * Time.unscaledDeltaTime);
    }

    protected override void OnApplicationFocus(bool focus)
    {
        if (!focus || GameContext.Current.Scenes.Active?.Name == SceneNames.Splash) return;
        ZorLogger.Log($"{nameof(OnApplicationFocus)}: master update");
        RefreshMaster();
    }

    /// <summary>Fetches the master data again; a failure is silent and the stored master data stay.</summary>
    async void RefreshMaster()
    {
        // No caller can await an async void method, so exceptions are caught here and only logged.
        try { await Api.APIManager.ConnectMaster().Owned(this); }
        catch (Exception e) { GameContext.Current.Log.Error($"master refresh failed: {e.Message}"); }
    }

    public static GameObject Build()
    {
        var root = Kit.Panel("LoadingSpinner", Anchor.Fill());
        root.GameObject.AddComponent<Canvas>().SortingOrder = 1000;
        var bg = Kit.Dim("Bg", 110);
        var ringImage = Kit.Picture("Ring", Art.SpinnerRing, Anchor.Center(200, 200));
        // The hub is the ring's sibling, not its child, so it stays still while the ring turns.
        var ui = Kit.Panel("UI", Anchor.Center(220, 220)).With(ringImage, Kit.Picture("Hub", Art.SpinnerHub, Anchor.Center(104, 104)));
        root.With(bg, ui);
        // Only these two objects are switched off; the root stays active so that its component can
        // still run coroutines and updates.
        bg.GameObject.SetActive(false);
        ui.GameObject.SetActive(false);
        var spinner = root.GameObject.AddComponent<LoadingSpinnerController>();
        spinner.objBg = bg.GameObject;
        spinner.objUI = ui.GameObject;
        spinner.ring = ringImage.Transform;
        return root.GameObject;
    }
}
