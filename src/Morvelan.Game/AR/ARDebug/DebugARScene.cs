using Morvelan.Engine;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.UI;

namespace Morvelan.Game.AR.ARDebug;

/// <summary>The kinds of the debug scene's buttons; each button passes its kind's name.</summary>
public enum DebugButtonKind { Button1 = 0, Button2 = 1, Button3 = 2, Debug1 = 3, Debug2 = 4, Debug3 = 5 }

/// <summary>A developer's launcher of spot modes, without the spot list's checks, under the frame and turn readout.</summary>
public static class DebugARScene
{
    public const string SceneName = "DebugARScene";

    /// <summary>What each button says, by its kind.</summary>
    static readonly (DebugButtonKind kind, string label)[] Buttons =
    [
        (DebugButtonKind.Button1, "Dam"), (DebugButtonKind.Button2, "Drel Area"), (DebugButtonKind.Button3, "Zuver Area"),
        (DebugButtonKind.Debug1, "Top Menu"), (DebugButtonKind.Debug2, "Cafe"), (DebugButtonKind.Debug3, "Rivaravidu"),
    ];

    public static void Build(Scene scene)
    {
        var root = Kit.Panel("Canvas", Anchor.Fill());
        root.GameObject.AddComponent<Canvas>();
        var controller = root.GameObject.Add(new DebugARSceneController());
        root.With(Kit.Picture("Ground", Art.PaperBackground, Anchor.Fill()));
        for (int i = 0; i < Buttons.Length; i++)
        {
            var id = Buttons[i].kind.ToString();
            root.With(Kit.PlaqueButton(id, Buttons[i].label, PlaqueStyle.Sub, Anchor.Top(440, 96, 300 + i * 130), () => controller.TouchedButton(id)));
        }
        scene.Add(root.GameObject);
        DebugARView.Ensure();
    }
}

public sealed class DebugARSceneController : Component
{
    /// <summary>Acts on a button by its kind's exact name; a name that is no kind's is logged and ignored.</summary>
    public void TouchedButton(string buttonID)
    {
        // Only a kind's own name counts: numbers and other spellings are no button.
        if (!Enum.GetNames<DebugButtonKind>().Contains(buttonID, StringComparer.Ordinal) || !Enum.TryParse(buttonID, false, out DebugButtonKind kind))
        {
            ZorLogger.LogWarning($"debug用ボタンの名前ではありません: \"{buttonID}\"");
            return;
        }
        ZorLogger.Log("debug用ボタンの" + kind + "を押しました");
        var launcher = ARSceneControllerSingleton.Instance;
        switch (kind)
        {
            case DebugButtonKind.Button1: launcher.LoadARScene(ARSceneMode.Dam, ARLanguage.Japanese); break;
            case DebugButtonKind.Button2: launcher.LoadARScene(ARSceneMode.DrelArea, ARLanguage.Japanese); break;
            case DebugButtonKind.Button3: launcher.LoadARScene(ARSceneMode.ZuverArea, ARLanguage.Japanese); break;
            case DebugButtonKind.Debug1: GameContext.Current.Scenes.LoadScene(Core.Scenes.SceneNames.TopMenu); break;
            case DebugButtonKind.Debug2: launcher.LoadARScene(ARSceneMode.Cafe, ARLanguage.Japanese); break;
            case DebugButtonKind.Debug3: launcher.LoadARScene(ARSceneMode.Rivaravidu, ARLanguage.Japanese); break;
        }
    }
}
