using System.Collections;
using System.Numerics;
using Morvelan.Engine;
using Morvelan.Engine.Platform;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.Scenes;

namespace Morvelan.Game.AR;

/// <summary>
/// What every spot's mode shares: its interface roots, the buttons' handlers, standing the content where the
/// camera stands, the photo and the way back. A spot's own mode overrides the steps it fills in.
/// </summary>
public abstract class BaseARModeController : Component
{
    /// <summary>The camera of the place; on a phone its pose follows the phone, here the player turns it.</summary>
    public GameObject _arCameraObject = null!;

    /// <summary>Root of the spot's world content, stood at the camera when the opening starts.</summary>
    public GameObject _adjustRootObject = null!;

    public GameObject uiRootObject = null!;
    public GameObject uiScanObject = null!;
    public GameObject uiScanTutorial1Object = null!;
    public GameObject uiScanTutorial2Object = null!;
    public GameObject uiOpeningObject = null!;

    /// <summary>The photo mode's interface: the shutter and the way back.</summary>
    public GameObject uiPhotoObject = null!;

    /// <summary>The shutter's flash, shown for <see cref="ShutterSeconds"/> at each photo.</summary>
    public GameObject uiPhotoCameraEffectRootObject = null!;

    /// <summary>The photo being taken, if any; a new press stops it and starts again from the flash.</summary>
    Routine? captureRoutine;

    public const float ShutterSeconds = 0.3f;

    /// <summary>The photo's name before its time stamp.</summary>
    public const string PhotoStem = "Drel_";

    public virtual void StartMode() { }
    public virtual void HideAllMode() { }
    public virtual void StartTwoPageTutorial() { }
    public virtual void StartOpeningMode() { }

    public void StartBackScene()
    {
        ZorLogger.Log("シーンを戻す処理を開始します");
        // The spot's music plays on: the spot list decides what to do with it.
        SceneManagerZor.LoadSceneAsync(this, SceneNames.SelectAR);
    }

    public void TouchedScanNextTutorialButton() => StartTwoPageTutorial();
    public void TouchedScanNextModeButton() => StartOpeningMode();
    public void TouchedBackButton() => StartBackScene();
    public void TouchedTakeAPictureButton() => StartTakeAPicture();

    /// <summary>
    /// Stands the content root where the camera stands, turned the way it faces about the vertical axis only,
    /// so the spot's content is upright whatever the tilt of the view.
    /// </summary>
    public void InitTransformFromARCamera()
    {
        var camera = _arCameraObject.Transform;
        _adjustRootObject.Transform.Position = camera.Position;
        float yaw = Euler.FromQuaternion(camera.Rotation).Y;
        // The root stands at the top of the scene, so its own turn is its turn in the world.
        _adjustRootObject.Transform.LocalRotation = Euler.ToQuaternion(new Vector3(0, yaw, 0));
    }

    public void StartTakeAPicture()
    {
        StopCoroutine(captureRoutine);
        captureRoutine = StartCoroutine(TakeAPicture());
    }

    /// <summary>
    /// The photo's steps run inside one routine, so stopping it for a new press stops every step with it: no
    /// step of an old photo can bring the interface back into the new one.
    /// </summary>
    IEnumerator TakeAPicture()
    {
        yield return InitTakeAPicture();
        yield return ScreenShot();
        yield return EndTakeAPicture();
    }

    /// <summary>The flash over the live view, then the view alone.</summary>
    protected virtual IEnumerator InitTakeAPicture()
    {
        uiPhotoCameraEffectRootObject.SetActive(true);
        yield return new WaitForSeconds(ShutterSeconds);
        uiPhotoCameraEffectRootObject.SetActive(false);
        uiPhotoObject.SetActive(false);
        yield return null;
    }

    protected virtual IEnumerator EndTakeAPicture()
    {
        yield return null;
        uiPhotoObject.SetActive(true);
        yield return null;
    }

    /// <summary>
    /// Reads the screen at the second end of frame after the interface went, so the picture holds the place and
    /// its Vorag only; the PNG is written on a worker thread, and a failed save is told to the player.
    /// </summary>
    IEnumerator ScreenShot()
    {
        yield return new WaitForEndOfFrame();
        yield return new WaitForEndOfFrame();
        var game = GameContext.Current;
        var picture = ScreenCapture.Read(game);
        if (game.Platform.Extra.GetValueOrDefault(typeof(IPhotoAlbum)) is not IPhotoAlbum album)
        {
            picture.Dispose();
            SaveFailed("this host keeps no album");
            yield break;
        }
        Keep(ScreenCapture.SaveAsync(picture, album, PhotoStem, game.Time.Clock.Now));
    }

    async void Keep(Task<PhotoSaveResult> saving)
    {
        var result = await saving.Owned(this);
        if (result.Saved) ZorLogger.Log($"写真を保存しました: {result.File}");
        else SaveFailed(result.Error);
    }

    void SaveFailed(string? why)
    {
        ZorLogger.LogError($"写真を保存できませんでした: {why}");
        ZorBaseDialog.ShowTextDialog(uiRootObject, ARTexts.PhotoNotSaved.Jp, ARTexts.PhotoNotSaved.En, null);
    }

    /// <summary>Reloads the running scene; for development.</summary>
    public void ResetCurrentScene()
    {
        ZorLogger.Log("現在のシーンを読み込み直します");
        GameContext.Current.Scenes.LoadScene(SceneNames.PhotoAR);
    }
}
