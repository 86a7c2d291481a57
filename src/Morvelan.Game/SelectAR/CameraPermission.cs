using Morvelan.Engine;
using Morvelan.Engine.Scenes;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Dialogs;

namespace Morvelan.Game.SelectAR;

/// <summary>
/// The camera permission as the desktop asks for it: a prompt in the window. On a phone the system's prompt takes the
/// focus from the game and gives it back when answered; this one does the same, so whoever waits on the answer
/// sees the focus go and come back. A grant is kept in the profile; a refusal is asked about again next time.
/// </summary>
public sealed class CameraPermission
{
    /// <summary>The stored answer: 1 once granted.</summary>
    public const string StoreKey = "CAMERA_PERMISSION_GRANTED";

    public static CameraPermission Of(GameContext game) => game.Service<CameraPermission>();

    CameraPrompt? prompt;

    public bool Granted => PlayerPrefsZor.GetInt(StoreKey, 0) == 1;

    /// <summary>Whether the prompt is on screen.</summary>
    public bool Asking => prompt is { Alive: true };

    /// <summary>Opens the prompt over the screen that <paramref name="over"/> belongs to, unless granted or already asking.</summary>
    public void Request(GameObject over)
    {
        if (Granted || Asking) return;
        prompt = ZorBaseDialog.Create<CameraPrompt>(CameraPrompt.TemplateName, over.Transform.Root.GameObject);
        if (prompt == null) return;
        prompt.answered = Answer;
        prompt.Show(prompt.GameObject, null);
        SetFocus(false);
    }

    void Answer(bool granted)
    {
        PlayerPrefsZor.SetInt(StoreKey, granted ? 1 : 0);
        prompt = null;
        SetFocus(true);
    }

    static void SetFocus(bool focused)
    {
        var game = GameContext.Current;
        if (game.Screen.Focused == focused) return;
        game.Screen.Focused = focused;
        game.Scenes.BroadcastFocus(focused);
    }
}
