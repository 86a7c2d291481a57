using Morvelan.Engine.Scenes;
using Morvelan.Game.Core;

namespace Morvelan.Game.AR;

/// <summary>
/// The photo scene's root: it starts the chosen spot's mode and puts every other one away. A spot without a
/// mode of its own (none yet, or one still to come) shows a notice with the way back, so no one is stranded.
/// </summary>
public sealed class ARSceneController : Component
{
    public DamARModeController damARModeController = null!;
    public ZuverAreaARModeController zuverAreaARModeController = null!;
    public DrelAreaARModeController drelAreaARModeController = null!;

    /// <summary>The cafe's image-tracking mode plugs in here; until it does, the cafe shows the notice.</summary>
    public BaseARModeController? cafeARModeController;

    public RivaraviduARModeController rivaraviduARModeController = null!;
    public DrelEkiARModeController drelEkiARModeController = null!;
    public ForestAdventureARModeController forestAdventureARModeController = null!;
    public RiverWalkVantabruckARModeController riverWalkVantabruckARModeController = null!;

    /// <summary>The notice and back button of a spot without a mode.</summary>
    public GameObject noModeObject = null!;

    /// <summary>The mode that runs, or none.</summary>
    public BaseARModeController? Running { get; private set; }

    /// <summary>Whether the chosen mode has been started (or found to have none).</summary>
    public bool Started { get; private set; }

    protected override void Awake()
    {
        ZorLogger.Log(ARSceneParameter.nextARSceneMode.ToString());
        // Sequences here are built first and started by the code that built them.
        ZorLogger.Log("tween sequences start only when played");
    }

    /// <summary>Each controller with the mode it serves, in the order they are started or put away.</summary>
    IEnumerable<(ARSceneMode mode, BaseARModeController? controller)> Controllers =>
    [
        (ARSceneMode.Dam, damARModeController),
        (ARSceneMode.ZuverArea, zuverAreaARModeController),
        (ARSceneMode.DrelArea, drelAreaARModeController),
        (ARSceneMode.Cafe, cafeARModeController),
        (ARSceneMode.Rivaravidu, rivaraviduARModeController),
        (ARSceneMode.DrelEki, drelEkiARModeController),
        (ARSceneMode.ForestAdventureDrel, forestAdventureARModeController),
        (ARSceneMode.RiverWalkVantabruck, riverWalkVantabruckARModeController),
    ];

    protected override void Start()
    {
        var mode = ARSceneParameter.currentARSceneMode = ARSceneParameter.nextARSceneMode;
        ZorLogger.Log("ARScene - Start - currentMode = " + mode);
        if (mode is >= ARSceneMode.Dam and <= ARSceneMode.RiverWalkVantabruck)
        {
            foreach (var (own, controller) in Controllers)
            {
                if (own == mode)
                {
                    controller?.StartMode();
                    Running = controller;
                }
                else controller?.HideAllMode();
            }
        }
        noModeObject.SetActive(Running == null);
        Started = true;
    }

    /// <summary>The notice's back button: to the spot list, as every mode's.</summary>
    public void TouchedBackButton() => damARModeController.StartBackScene();
}
