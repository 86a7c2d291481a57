/*
 * Plays the AR photo scene in a headless game, from the chosen spot through its scan pages and
 * opening to the saved photo. Launch prepares a profile, picks the spot and waits for the scene's
 * controller; BeginOpening then gives the start time that PlayTo counts from, and InPhotoMode goes
 * on until the photo interface shows. The spot and language lie in the static ARSceneParameter,
 * while the photos go to a temporary folder belonging to the test instance.
 */
using System.Numerics;
using Morvelan.Catalogue;
using Morvelan.Catalogue.Entries;
using Morvelan.Desktop.Platform;
using Morvelan.Engine.Hosting;
using Morvelan.Engine.Platform;
using Morvelan.Engine.Rendering;
using Morvelan.Engine.Scenes;
using Morvelan.Game.AR;
using Morvelan.Game.Core.Audio;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.Scenes;
using SkiaSharp;

namespace Morvelan.Tests.AR;

/// <summary>The photo scene played as a player plays it: launched on a spot, through its pages and opening, to the photo.</summary>
public sealed class PhotoARTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the counts of files below do not see
    /// another test's photos.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("morvelan-photo-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The game launched on a spot as the spot list launches it, with the album in <paramref name="album"/> when given.</summary>
    static HeadlessHost Launch(ARSceneMode mode, Language language = Language.Japanese, IPhotoAlbum? album = null, List<string>? log = null)
    {
        var platform = TestGame.Platform(log: log);
        if (album != null) platform.Extra[typeof(IPhotoAlbum)] = album;
        var host = new HeadlessHost(CatalogueRun.Definition(), platform, draw: false);
        host.Game.Scenes.CatchExceptions = false;
        host.OnLoop(() =>
        {
            // The profile has to come first: Launch is given the spot but no language, and the
            // language set here decides which pictures the spot shows.
            CatalogueRun.PrepareProfile(host.Game, language);
            AREntries.Launch(host.Game, mode);
        });
        // Waits for the controller and not for a running mode, because a spot without a mode never
        // gets one and the wait would not end.
        host.Until(() => host.Game.Scenes.FindComponent<ARSceneController>() is { } c && c.Started, what: "the photo scene");
        return host;
    }

    static ARSceneController Scene(HeadlessHost h) => h.Game.Scenes.FindComponent<ARSceneController>()!;

    static WorldAnchoredModeController[] Modes(HeadlessHost h) =>
        [.. h.Game.Scenes.AllObjects().SelectMany(o => o.Components.OfType<WorldAnchoredModeController>())];

    /// <summary>Runs frames until <paramref name="seconds"/> of the opening have played, landing on the instant.</summary>
    static void PlayTo(HeadlessHost h, double start, float seconds)
    {
        // Runs full frames and shortens the last to what is left, so the clock stops at the
        // instant and not up to a frame beyond it. The extra 0.0005 s keeps rounding from leaving
        // it just short: with start 2 and 13.3 seconds it stops at about 15.3005. A time already
        // past runs no frame.
        for (double left; (left = start + seconds + 0.0005 - h.Game.Time.GameTime) > 0;) h.Step((float)Math.Min(HeadlessHost.FrameTime, left));
    }

    /// <summary>Taps through both scan pages; returns the game time the opening's clock counts from.</summary>
    static double BeginOpening(HeadlessHost h)
    {
        AREntries.Begin(h);
        // The opening starts in the frame that shows it, and plays that frame's time already.
        return h.Game.Time.GameTime - h.Game.Time.DeltaTime;
    }

    /// <summary>
    /// Tests a point ten units above the object's origin against the 720 by 1280 screen. The depth
    /// has to be checked as well, since a point behind the camera can also project inside those
    /// bounds.
    /// </summary>
    static bool OnScreen(GameObject obj)
    {
        var eye = Camera.Main!;
        var at = eye.WorldToScreenPoint(obj.Transform.Position + new Vector3(0, 10, 0));
        return at.Z > 0 && at.X is >= 0 and <= 720 && at.Y is >= 0 and <= 1280;
    }

    [Fact]
    public void TheChosenSpotShowsItsPagesInItsLanguageAndNoOtherSpotShowsAnything()
    {
        using var host = Launch(ARSceneMode.Dam, Language.English);
        var dam = Assert.IsType<DamARModeController>(Scene(host).Running);
        Assert.Equal("scan_dam_page1_title_en", Path.GetFileNameWithoutExtension(dam.scanmodePage1TitleImage1.Sprite!.Texture.Name));
        Assert.True(dam.uiScanTutorial1Object.ActiveInHierarchy);
        Assert.False(dam.uiScanTutorial2Object.ActiveInHierarchy);
        Assert.False(dam.voragRootObject.ActiveSelf);
        // The opening's images are cleared by their alpha, so the alpha is what tells whether they
        // show.
        Assert.All(dam.openingModeUIManager.imageList, i => Assert.Equal(0, i.Color.Alpha));
        Assert.All(Modes(host).Where(m => m != dam), m => Assert.False(m.uiRootObject.ActiveInHierarchy, $"{m.spot.Key} shows its interface"));
        Assert.False(Scene(host).noModeObject.ActiveSelf);
    }

    [Fact]
    public void ThePhotoSceneOpenedWithoutTheLauncherStartsTheRiverWalkInJapanese()
    {
        // Starts directly in the photo scene, with no profile and no spot launched, so the
        // controller has to fall back on its default.
        using var host = TestGame.Start(new GameStart { Scene = SceneNames.PhotoAR });
        host.Step();
        Assert.IsType<RiverWalkVantabruckARModeController>(Scene(host).Running);
        Assert.Equal(ARSceneMode.RiverWalkVantabruck, ARSceneParameter.currentARSceneMode);
        Assert.Equal(ARLanguage.Japanese, ARSceneParameter.currentARLanguage);
    }

    [Theory]
    [InlineData(ARSceneMode.None)]
    [InlineData(ARSceneMode.NewPlace1)]
    [InlineData(ARSceneMode.NewPlace3)]
    public void ASpotWithoutAModeStartsNothingAndKeepsTheWayBack(ARSceneMode mode)
    {
        using var host = Launch(mode);
        Assert.Null(Scene(host).Running);
        Assert.All(Modes(host), m => Assert.False(m.uiRootObject.ActiveInHierarchy));
        // With no mode running there is no scan page with a back button, so this object has to
        // offer the way out.
        Assert.True(Scene(host).noModeObject.ActiveInHierarchy);
        host.Tap(Scene(host).noModeObject.FindChild("BackButton")!);
        host.Step();
        Assert.Equal(SceneNames.SelectAR, host.Game.Scenes.Active?.Name);
    }

    [Fact]
    public void BackOpensTheSpotListWhichStopsTheSpotsMusic()
    {
        using var host = Launch(ARSceneMode.Dam);
        Assert.True(AudioManager.Instance.IsARBgmPlaying());
        host.Tap(Scene(host).Running!.uiScanObject.FindChild("BackButton")!);
        host.Step();
        Assert.Equal(SceneNames.SelectAR, host.Game.Scenes.Active?.Name);
        // The photo scene leaves the music alone; the spot list, once it stands, is what stops it.
        host.Step();
        Assert.False(AudioManager.Instance.IsARBgmPlaying());
    }

    [Fact]
    public void TheDamsVoragRisesOnTimeAndStandsInTheWorldUprightWhereTheEyeStood()
    {
        using var host = Launch(ARSceneMode.Dam);
        var dam = (DamARModeController)Scene(host).Running!;
        // A view turned and tipped when the opening begins: the content stands upright, turned by the yaw alone.
        dam.spotView.Yaw = 30;
        dam.spotView.Pitch = 15;
        // The view must be turned before this call: the content takes its place and direction as
        // the opening begins, and a later turn moves the view alone.
        double start = BeginOpening(host);
        var root = dam._adjustRootObject.Transform;
        Assert.Equal(dam._arCameraObject.Transform.Position, root.Position);
        var turn = Euler.FromQuaternion(root.Rotation);
        Assert.Equal(0, turn.X, 3);
        Assert.Equal(30, turn.Y, 3);
        Assert.Equal(0, turn.Z, 3);
        // Levelled again, so that the on-screen checks further down depend on the yaw alone.
        dam.spotView.Pitch = 0;

        // Each event is caught between two instants: the Vorag appears after 13.2 s and by 13.3 s,
        // the photo interface after 15.28 s and by 15.3 s.
        PlayTo(host, start, 13.2f);
        Assert.False(dam.voragRootObject.ActiveSelf, "the Vorag before 13.3 s");
        PlayTo(host, start, 13.3f);
        Assert.True(dam.voragRootObject.ActiveSelf, "the Vorag at 13.3 s");
        PlayTo(host, start, 15.28f);
        Assert.False(dam.uiPhotoObject.ActiveSelf);
        PlayTo(host, start, 15.3f);
        Assert.True(dam.uiPhotoObject.ActiveInHierarchy, "the photo mode at 15.3 s");
        Assert.False(dam.uiOpeningObject.ActiveSelf);

        var body = dam.voragRootObject.FindChild("Body")!;
        Assert.True(OnScreen(body), "the Vorag ahead");
        // A quarter turn by dragging the place: the Vorag stays where it stands and leaves the view.
        float across = 90 / dam.spotView.DegreesPerUnit / 3;
        // Each drag runs from right to left about the middle of the screen and adds 30 degrees, so
        // three take the yaw from 30 to 120.
        for (int i = 0; i < 3; i++) host.Drag(new Vector2(360 + across / 2, 640), new Vector2(360 - across / 2, 640));
        Assert.Equal(120, dam.spotView.Yaw, 1);
        Assert.False(OnScreen(body), "the Vorag after a quarter turn");
    }

    [Fact]
    public void ThePlumVillagesArrowsPointTheWayToItsVorag()
    {
        using var host = Launch(ARSceneMode.ZuverArea);
        var zuver = (ZuverAreaARModeController)Scene(host).Running!;
        double start = BeginOpening(host);
        // The arrows have to start within the 0.02 s between this check and the next.
        PlayTo(host, start, 13.78f);
        Assert.False(zuver.photoModeUIManager.isUpdateArrowProcess);
        PlayTo(host, start, 13.8f);
        Assert.True(zuver.photoModeUIManager.isUpdateArrowProcess, "the arrows at 13.8 s");
        float ahead = zuver.spotView.Yaw;
        var (left, right) = (zuver.photoModeUIManager.leftImage, zuver.photoModeUIManager.rightImage);
        // Each turn is counted from the yaw held when the arrows start, not from the case before.
        // Turned 90 degrees, the way back is to the left; 20 degrees is near enough for no arrow;
        // and straight behind, where both ways are equally long, the right arrow shows.
        foreach (var (turn, showsLeft, showsRight) in new[] { (90f, true, false), (0f, false, false), (20f, false, false), (180f, false, true), (-90f, false, true) })
        {
            zuver.spotView.Yaw = ahead + turn;
            host.Step();
            // Either the image's own flag or an inactive parent can hide an arrow, so both are
            // read.
            Assert.True((showsLeft, showsRight) == (left.Enabled && left.GameObject.ActiveInHierarchy, right.Enabled && right.GameObject.ActiveInHierarchy),
                $"turned {turn}°: left {left.Enabled}, right {right.Enabled}");
        }
    }

    /// <summary>The mode in photo mode, on a fresh album folder.</summary>
    (HeadlessHost host, WorldAnchoredModeController mode) InPhotoMode(string album, List<string>? log = null)
    {
        var host = Launch(ARSceneMode.Dam, album: DesktopAlbum.For(album), log: log);
        var mode = AREntries.Running(host)!;
        AREntries.Begin(host);
        host.Until(() => mode.uiPhotoObject.ActiveSelf, what: "the photo mode");
        // The host is handed over still running, and the caller has to dispose of it.
        return (host, mode);
    }

    /// <summary>
    /// The mean colour difference in a rectangle, from 0 to 765, summing the three channels of a
    /// pixel. Every second pixel of every second row is read, a quarter of them, hence the
    /// division: 150 by 150 gives 75 × 75 = 5625 samples, which is 22500 / 4. An odd width or
    /// height makes the mean slightly off.
    /// </summary>
    static double Difference(SKBitmap a, SKBitmap b, SKRectI r)
    {
        double sum = 0;
        for (int y = r.Top; y < r.Bottom; y += 2)
            for (int x = r.Left; x < r.Right; x += 2)
            {
                SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                sum += Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue);
            }
        return sum / (r.Width * r.Height / 4.0);
    }

    /// <summary>The largest difference of any channel between two pictures, and how many pixels differ by more than a rounding.</summary>
    static (int Most, int Differing) Compare(SKBitmap a, SKBitmap b)
    {
        // The loops follow the size of the first picture, so the second must be at least as large.
        int most = 0, differing = 0;
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
            {
                SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                // A pixel counts by its worst channel, not by the sum: differences of 2, 2 and 2
                // give 2 and pass as rounding, while 3, 0 and 0 count as differing.
                int d = Math.Max(Math.Abs(p.Red - q.Red), Math.Max(Math.Abs(p.Green - q.Green), Math.Abs(p.Blue - q.Blue)));
                most = Math.Max(most, d);
                if (d > 2) differing++;
            }
        return (most, differing);
    }

    [Fact]
    public void AStandingViewDrawnFromKeptPicturesLooksAsOneDrawnAfreshAndATurnShowsAtOnce()
    {
        var (host, mode) = InPhotoMode(folder);
        // The host came out of a tuple, so this second variable is what disposes of it at the end
        // of the test, before Dispose deletes the folder.
        using var _ = host;
        // Launch starts the host without drawing; the pictures compared here need drawn frames.
        host.Draw = true;
        void LooksAsDrawnAfresh(string when)
        {
            // Both pictures are read with no step between them, so the moving parts stand at the
            // same moment in each.
            using var shown = SKBitmap.FromImage(ScreenCapture.Read(host.Game));
            using var fresh = SKBitmap.FromImage(host.Game.Renderer.Capture());
            var (most, differing) = Compare(shown, fresh);
            Assert.True(differing == 0, $"{when}: {differing} pixels differ, by up to {most}");
        }
        // The clouds drift and the core breathes between the kept pictures of the place and of the Vorag.
        host.Wait(0.5f);
        LooksAsDrawnAfresh("standing");
        mode.spotView.Yaw += 25;
        // Just one frame after the turn, so a picture kept from the old direction would be caught
        // here.
        host.Step();
        LooksAsDrawnAfresh("the frame after a turn");
        host.Wait(0.2f);
        LooksAsDrawnAfresh("standing again");
    }

    [Fact]
    public void TheShutterFlashesThenKeepsTheViewAloneAsAPngAndEachPhotoIsANewFile()
    {
        var (host, mode) = InPhotoMode(folder);
        using var _ = host;
        var shutter = mode.uiPhotoObject.FindChild("ShutterButton")!;
        // The shutter's place on the 720 by 1280 screen: 150 square, centred across, its lower
        // edge 90 above the bottom, so x runs from 285 to 435 and y from 1040 to 1190.
        var shutterRect = SKRectI.Create(360 - 75, 1280 - 90 - 150, 150, 150);
        // Has to be read before the tap, while the shutter is still drawn.
        using var withInterface = SKBitmap.FromImage(ScreenCapture.Read(host.Game));

        host.Tap(shutter);
        double flashed = host.Game.Time.GameTime;
        Assert.True(mode.uiPhotoCameraEffectRootObject.ActiveInHierarchy, "the flash");
        // The condition is tested before the step, so the last step ends later than the limit; the
        // 0.02 s leaves room for it within the flash.
        while (host.Game.Time.GameTime - flashed < BaseARModeController.ShutterSeconds - 0.02) { host.Step(); Assert.True(mode.uiPhotoCameraEffectRootObject.ActiveSelf); }
        host.Until(() => !mode.uiPhotoCameraEffectRootObject.ActiveSelf, seconds: 0.1f, what: "the flash's end");
        Assert.False(mode.uiPhotoObject.ActiveSelf, "the interface is away for the photo");
        // Flash and interface are both away now, so this is the view that the photo should hold.
        using var without = SKBitmap.FromImage(ScreenCapture.Read(host.Game));
        int hidden = host.Game.Time.FrameCount;
        host.Until(() => mode.uiPhotoObject.ActiveSelf, seconds: 0.2f, what: "the interface back");
        // The interface stays away for a few frames, which lets one be captured without it, and
        // must then come back promptly.
        Assert.InRange(host.Game.Time.FrameCount - hidden, 2, 4);

        var album = Path.Combine(folder, DesktopAlbum.AlbumName);
        // Listing a folder that does not exist throws, so its existence is tested first; the photo
        // may arrive some frames after the interface is back.
        host.Until(() => Directory.Exists(album) && Directory.GetFiles(album).Length == 1, what: "the photo in the album");
        var file = Directory.GetFiles(album).Single();
        Assert.Matches(@"Drel_\d{8}_\d{6}\.png$", file);
        using var photo = SKBitmap.Decode(file);
        Assert.Equal((720, 1280), (photo.Width, photo.Height));
        Assert.Equal(SKAlphaType.Opaque, SKCodec.Create(file)!.Info.AlphaType);
        // Where the shutter was drawn the photo holds the place behind it, not the shutter, nor a white flash.
        Assert.True(Difference(photo, without, shutterRect) < 12, "the photo matches the view without its interface");
        // A control for the check above: if the rectangle missed the shutter, the photo would
        // match there whatever it held.
        Assert.True(Difference(withInterface, without, shutterRect) > 40, "the shutter shows in the view itself");

        host.Tap(shutter);
        host.Until(() => Directory.GetFiles(album).Length == 2, what: "a second photo");
        // A name of its own, also when both share a second.
        Assert.All(Directory.GetFiles(album), f => Assert.Matches(@"Drel_\d{8}_\d{6}(_2)?\.png$", f));
        // One taken within the same second as the first is told apart by "_2".
        var stamps = Directory.GetFiles(album).Select(f => Path.GetFileNameWithoutExtension(f)[..20]).ToList();
        // The stamp is the first 20 characters: 5 for "Drel_", 8 digits, an underscore and 6
        // digits, so a "_2" is already cut off. When the photos fall in different seconds there is
        // nothing to tell apart, and this is skipped.
        if (stamps[0] == stamps[1]) Assert.Single(Directory.GetFiles(album), f => f.EndsWith("_2.png", StringComparison.Ordinal));
        Assert.True(mode.uiPhotoObject.ActiveSelf);
    }

    [Fact]
    public void APhotoStartedAgainStopsTheFirstSoItsStepsCannotBringTheInterfaceBackEarly()
    {
        var (host, mode) = InPhotoMode(folder);
        using var _ = host;
        mode.TouchedTakeAPictureButton();
        host.Wait(0.2f);
        // Calls the handler directly, so the second start does not depend on whether the shutter
        // can be tapped during a photo.
        mode.TouchedTakeAPictureButton();
        // Timed from the second start: if the first run still went on, it would bring the
        // interface back less than ShutterSeconds after this.
        double again = host.Game.Time.GameTime;
        host.Until(() => mode.uiPhotoObject.ActiveSelf && !mode.uiPhotoCameraEffectRootObject.ActiveSelf, what: "the interface back");
        // Back only after the second flash has run its whole length and the photo was taken.
        Assert.True(host.Game.Time.GameTime - again >= BaseARModeController.ShutterSeconds);
        var album = Path.Combine(folder, DesktopAlbum.AlbumName);
        host.Until(() => Directory.Exists(album) && Directory.GetFiles(album).Length == 1, what: "the photo");
        // Gives a photo from the stopped run time to arrive, so that a single file really means
        // one photo was taken.
        host.Wait(0.5f);
        Assert.Single(Directory.GetFiles(album));
    }

    [Fact]
    public void AnAlbumThatCannotBeWrittenIsToldInTheDialogAndThePhotoModeGoesOn()
    {
        var blocked = Path.Combine(folder, "blocked");
        // A plain file at this path means the album's folder cannot be made beneath it, so saving
        // has to fail.
        File.WriteAllText(blocked, "a file where the album's folder would be");
        var log = new List<string>();
        var (host, mode) = InPhotoMode(blocked, log);
        using var _ = host;
        host.Tap(mode.uiPhotoObject.FindChild("ShutterButton")!);
        host.Until(() => host.Game.Scenes.FindComponent<TextDialog>() != null, what: "the dialog");
        // The Japanese text is expected because Launch uses Japanese when no language is given.
        Assert.Equal(ARTexts.PhotoNotSaved.Jp, host.Game.Scenes.FindComponent<TextDialog>()!.textDetail.Value);
        Assert.True(mode.uiPhotoObject.ActiveSelf);
        lock (log) Assert.Contains(log, l => l.Contains("写真を保存できませんでした", StringComparison.Ordinal));
    }
}
