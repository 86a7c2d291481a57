/*
 * Tests the cafe's AR view from the scan page to a photo in the album. Start opens the photo scene
 * in cafe mode, and the scan button must be pressed before a card can place the model. Place,
 * StandAt and Aim then move the eye on the game loop, and a step or wait lets the panels react.
 * Panels in rayRecieveObjectList depend on the eye's ray and distance, while those in
 * nonRayRecieveObjectList appear once the show is over.
 */
using System.Numerics;
using Morvelan.Catalogue.Entries;
using Morvelan.Engine.Hosting;
using Morvelan.Engine.Input;
using Morvelan.Game.AR.Cafe;
using Morvelan.Game.AR;
using Morvelan.Game.Core.Scenes;

namespace Morvelan.Tests.Spots;

/// <summary>The cafe's view: the card found on the table, the statuette's show, its panels and the eye's two rules.</summary>
public sealed class CafeTests
{
    /// <summary>
    /// Mode and language pass through static fields of ARSceneParameter, so they are set in Prepare
    /// for each start. The caller disposes the host.
    /// </summary>
    static (HeadlessHost host, CafeARModeController mode) Start(ARLanguage language = ARLanguage.Japanese, List<string>? log = null, Morvelan.Engine.Platform.Platforms? platform = null)
    {
        var host = TestGame.Start(new GameStart
        {
            Scene = SceneNames.PhotoAR,
            Log = log,
            Platform = platform,
            Prepare = () => (ARSceneParameter.nextARSceneMode, ARSceneParameter.currentARLanguage) = (ARSceneMode.Cafe, language),
        });
        var mode = host.Wait<CafeARModeController>(_ => true, "the cafe");
        host.Step();
        return (host, mode);
    }

    /// <summary>
    /// The four ray panels have indexes 0 to 3.
    /// </summary>
    static CafeARPictureManager Panel(CafeARModelManager model, int i) => model.rayRecieveObjectList[i].GetComponent<CafeARPictureManager>()!;

    /// <summary>Stands the eye this far from the model, level with the panels, on the side of panel <paramref name="side"/>.</summary>
    static void StandAt(HeadlessHost host, CafeARModeController mode, CafeARModelManager model, float metres, int side)
    {
        host.OnLoop(() =>
        {
            var panel = model.rayRecieveObjectList[side].Transform.Position;
            // The height is left out, so the direction is purely horizontal. The panel must not
            // stand exactly above the model, as a zero vector cannot be normalized.
            var outward = Vector3.Normalize(new Vector3(panel.X - model.Transform.Position.X, 0, panel.Z - model.Transform.Position.Z));
            var up = new Vector3(0, CafeLayout.EyeHeight - model.Transform.Position.Y, 0);
            // The distance is measured in a straight line to the model, so the height difference
            // is taken out by Pythagoras. With 0.5 m and a height of 0.3 m, 0.4 m remains across.
            // A distance smaller than the height would give NaN.
            float across = MathF.Sqrt(metres * metres - up.Y * up.Y);
            mode.spotView.Position = model.Transform.Position + up + outward * across;
        });
    }

    /// <summary>
    /// Call it after StandAt, since the direction depends on where the eye stands.
    /// </summary>
    static void Aim(HeadlessHost host, CafeARModeController mode, Vector3 at) => host.OnLoop(() => CafeAim.At(mode.spotView, at));

    [Fact]
    public void TheScanButtonShowsThePhotoViewAtOnceAndTheNearCardPlacesOneModelWhosePanelsFollowItsShow()
    {
        var (host, mode) = Start();
        using var running = host;
        Assert.Same(mode, host.Find<ARSceneController>().Running);
        Assert.True(mode.uiScanObject.ActiveSelf);
        Assert.False(mode.uiPhotoObject.ActiveSelf);
        Assert.Equal(CafeARModeController.NearClip, mode.spotView.NearClip);
        // The checks follow without a wait, so the photo view must be there as soon as the press
        // returns.
        host.Press(mode.scanmodePage1Button);
        Assert.False(mode.uiScanObject.ActiveSelf);
        Assert.True(mode.uiPhotoObject.ActiveSelf);
        Assert.True(mode.aRTrackedImageManager.Enabled);

        // The card is in view but too far: nothing is placed until the player walks up to the table.
        host.Wait(1);
        Assert.Null(mode.aRTrackedImageManager.placed);
        // The key counts as held until the matching release below, so the eye walks on until the
        // model is placed.
        host.Game.Input.Enqueue(new KeyEvent(Key.W, true));
        host.Until(() => mode.aRTrackedImageManager.placed != null, 5, "the model on the card");
        host.Game.Input.Enqueue(new KeyEvent(Key.W, false));
        var model = mode.aRTrackedImageManager.placed!;
        Assert.Equal(CafeLayout.CardAt, model.Transform.Position);
        Assert.Equal(CafeLayout.CardYaw, model.Transform.LocalEulerAngles.Y, 2);

        host.Until(() => model.NormalizedTime > CafeARModelManager.ShowDoneAt, 5, "the show's end");
        Assert.False(model.recieveRootObject.ActiveSelf);
        // The two waits bracket the delay: 0.1 s before it the panels are still hidden, and 0.05 s
        // after it they are shown.
        host.Wait(CafeARModelManager.PanelsDelay - 0.1f);
        Assert.False(model.PanelsShown);
        host.Wait(0.15f);
        Assert.True(model.PanelsShown);
        Assert.True(model.recieveRootObject.ActiveSelf);
        // These panels need no ray, so they show together with the root object.
        Assert.All(model.nonRayRecieveObjectList, o => Assert.True(o.GetComponent<CafeARPictureManager>()!.Shown));

        // Looking away and back at the card places no second model.
        host.OnLoop(() => mode.spotView.Yaw = 180);
        host.Wait(0.5f);
        host.OnLoop(() => mode.spotView.Yaw = 0);
        host.Wait(0.5f);
        // Assert.Single fails on none as well as on two, so the first model must also have
        // survived.
        Assert.Single(host.Game.Scenes.AllObjects(), o => o.GetComponent<CafeARModelManager>() != null);
    }

    [Theory]
    [InlineData(ARLanguage.Japanese, "cafe_comic_1")]
    [InlineData(ARLanguage.English, "cafe_comic_1_en")]
    public void NearbyTheRayShowsThePanelAheadKeepsItOverEmptySpaceAndFarAwayEveryRayPanelHides(ARLanguage language, string firstComic)
    {
        var log = new List<string>();
        var (host, mode) = Start(language, log);
        using var running = host;
        host.Press(mode.scanmodePage1Button);
        // The scan has only just begun, so Place normally supplies the model. It is evaluated
        // before StandAt moves the eye to panel 2's side.
        StandAt(host, mode, host.Game.Scenes.FindComponent<CafeCardTracker>()!.placed ?? Place(host, mode), 0.45f, 2);
        var model = mode.aRTrackedImageManager.placed!;
        // The eye looks away while the panels come up, so that the ray meets none and all four
        // start hidden.
        host.OnLoop(() => mode.spotView.Yaw = 180);
        host.Until(() => model.PanelsShown, 5, "the panels");
        // The sprite's name must end this way, so the Japanese case does not accept the "_en"
        // picture.
        Assert.EndsWith(firstComic, Panel(model, 0).pictureObject.GetComponent<Morvelan.Engine.Rendering.SpriteRenderer>()!.Sprite!.Name);
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(Panel(model, i).Shown));

        Aim(host, mode, Panel(model, 2).pictureObject.Transform.Position);
        host.Step();
        Assert.True(Panel(model, 2).Shown);
        Assert.True(Panel(model, 2).arrowObject.ActiveSelf);
        Assert.Equal(1, Panel(model, 2).DirectionMode);

        // Turning to the next panel round: the first hides, the second shows.
        StandAt(host, mode, model, 0.45f, 3);
        // The eye was moved to the new side first, and only then is it turned to panel 3.
        Aim(host, mode, Panel(model, 3).pictureObject.Transform.Position);
        host.Step();
        Assert.False(Panel(model, 2).Shown);
        Assert.True(Panel(model, 3).Shown);

        // Empty space ahead (the eye turned round, away from the table) changes nothing.
        host.OnLoop(() => mode.spotView.Yaw += 180);
        host.Step(0.5f);
        Assert.True(Panel(model, 3).Shown);

        // Stepping back past 0.55 m hides every ray panel, the one last shown too; the name plate stays.
        StandAt(host, mode, model, 0.56f, 3);
        // StandAt changes only the position, so the eye still faces away and the distance rule
        // acts alone.
        host.Step();
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(Panel(model, i).Shown));
        Assert.True(model.nonRayRecieveObjectList[0].GetComponent<CafeARPictureManager>()!.Shown);

        // Where both rules touch one panel the ray's comes last: aimed at from there, within its reach, it shows.
        Aim(host, mode, Panel(model, 3).pictureObject.Transform.Position);
        host.Step();
        Assert.True(Panel(model, 3).Shown);
        // The list passed to Start collects the game's log, which must hold no line about the cafe
        // model.
        Assert.DoesNotContain(log, l => l.Contains("cafe model", StringComparison.Ordinal));
    }

    [Fact]
    public void TheShutterKeepsThePhotoInTheAlbum()
    {
        // Photos go to a temporary folder, which the finally block deletes even when a check
        // fails. The game is declared inside the try, so it is closed before that.
        var folder = Directory.CreateTempSubdirectory("morvelan-cafe-").FullName;
        try
        {
            var platform = TestGame.Platform();
            // Replaces the platform's album before the start, so the shutter writes into the
            // test's folder.
            platform.Extra[typeof(Morvelan.Engine.Platform.IPhotoAlbum)] = new Morvelan.Desktop.Platform.DesktopAlbum(folder);
            var (host, mode) = Start(platform: platform);
            using var running = host;
            host.Press(mode.scanmodePage1Button);
            Place(host, mode);
            host.Press(mode.uiPhotoObject.FindChild("ShutterButton")!);
            // The file appears some time after the press. Subfolders are searched too, so the
            // album may sort its photos into them.
            host.Until(() => Directory.EnumerateFiles(folder, "*.png", SearchOption.AllDirectories).Any(), 20, "the photo in the album");
            host.Until(() => mode.uiPhotoObject.ActiveSelf, 5, "the photo controls back");
            // A saved photo brings up no message.
            Assert.Null(host.Game.Scenes.FindComponent<Morvelan.Game.Core.Dialogs.TextDialog>());
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    static CafeARModelManager Place(HeadlessHost host, CafeARModeController mode)
    {
        // Puts the eye 0.4 m in front of the card, near enough for it to be recognised. The scan
        // button must have been pressed before, or the wait runs out.
        host.OnLoop(() => mode.spotView.Position = CafeLayout.CardAt + new Vector3(0, CafeLayout.EyeHeight - CafeLayout.TableHeight, -0.4f));
        host.Until(() => mode.aRTrackedImageManager.placed != null, 5, "the model on the card");
        return mode.aRTrackedImageManager.placed!;
    }
}
