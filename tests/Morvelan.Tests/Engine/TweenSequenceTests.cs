/*
 * Plays the opening image sequences of seven spots in a headless game and checks how the tween
 * engine under them keeps time. Build makes a scene with seven images and an opening manager, and
 * PlayTo steps that host frame by frame to a chosen instant. The table in Openings drives one
 * theory, which picks a manager from Recipes by index and checks lengths, alphas, scales and
 * positions on the way. Two further tests cover a sequence nested in another, and endless loops
 * that end by a kill or with their owner.
 */
using System.Numerics;
using Morvelan.Engine.Animation;
using Morvelan.Engine.Hosting;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.AR;

namespace Morvelan.Tests.Engine;

public class TweenSequenceTests
{
    /// <summary>An instant of a recipe and what must hold then.</summary>
    public sealed record Instant(float At, Func<Image[], bool> Holds, string What);

    /// <summary>The game's opening of each spot, in the order of the table below.</summary>
    static readonly Func<OpeningModeUIManager>[] Recipes =
    [
        () => new DamOpeningModeUIManager(), () => new DrelAreaOpeningModeUIManager(), () => new ZuverAreaOpeningModeUIManager(),
        () => new RivaraviduOpeningModeUIManager(), () => new RiverWalkVantabruckOpeningModeUIManager(),
        () => new DrelEkiOpeningModeUIManager(), () => new ForestAdventureOpeningModeUIManager(),
    ];

    /// <summary>
    /// Each row gives a name for messages, an index into Recipes, the length in seconds and the
    /// instants to check. The instants need not stand in time order, since the test sorts them.
    /// Alpha is compared as a byte: 0.95 of 255 is 242.25, held as 242.
    /// </summary>
    public static TheoryData<string, int, float, Instant[]> Openings => new()
    {
        { "dam", 0, 11.2f, [new(10.2f, i => i[3].Color.Alpha == 255, "image 3 opaque"),
            new(8.79f, i => i[0].Color.Alpha == 25 && i[1].Color.Alpha == 25 && i[2].Color.Alpha == 76, "images 0-2 dimmed, not yet gone"),
            new(8.81f, i => i.Take(3).All(x => x.Color.Alpha == 0), "images 0-2 transparent"),
            new(11.1f, i => i.Take(3).All(x => x.Color.Alpha == 0) && i[3].Color.Alpha == 255, "only image 3 shown")] },
        { "city area", 1, 14.0f, [new(13.0f, i => i[5].Color.Alpha >= 254, "image 5 opaque as its fade-out begins"),
            new(13.45f, i => i[5].Color.Alpha is > 0 and < 255, "image 5 fading"),
            new(13.9f, i => i[5].Color.Alpha == 0, "image 5 gone inside the last pause"),
            new(10.31f, i => i.Take(4).All(x => x.Color.Alpha == 0), "images 0-3 transparent")] },
        { "Zuver area", 2, 9.9f, [new(1.6f, i => i[0].Color.Alpha == 76 && i[1].Color.Alpha == 255, "image 0 joins image 1"),
            new(8.9f, i => i[3].RectTransform.AnchoredPosition == Vector2.Zero, "the shake ends at home"),
            new(7.5f, i => i[3].RectTransform.AnchoredPosition != Vector2.Zero, "image 3 shaking")] },
        { "Rivaravidu", 3, 10.01f, [new(6.71f, i => i[4].Transform.LocalScale == Vector3.One, "image 4 back at scale 1"),
            new(9.9f, i => MathF.Abs(i[4].Transform.LocalScale.X - 1.06f) < 1e-4f, "image 4 grown"),
            new(10.01f, i => i[3].Color.Alpha == 0 && i[4].Color.Alpha == 242, "image 3 gone, image 4 at 0.95")] },
        { "river walk", 4, 10.01f, [new(9.99f, i => i[3].Color.Alpha == 255, "image 3 held to the last")] },
        { "station", 5, 9.81f, [new(0.01f, i => i[4].Transform.LocalScale == Vector3.One, "image 4 set back to scale 1"),
            new(3.7f, i => Vector3.Distance(i[1].Transform.Position, Home + new Vector3(-8, -8, 0)) < 1e-3f, "image 1 moved by its offset, 0.08 m of the layer"),
            new(9.81f, i => i[3].Color.Alpha == 0, "image 3 gone")] },
        { "forest", 6, 11.01f, [new(0.23f, i => Vector3.Distance(i[0].Transform.LocalPosition, new Vector3(-10, -2, 0)) < 1e-3f, "frame 0 moved"),
            new(4.81f, i => new[] { 0, 1, 2, 4 }.All(k => i[k].Color.Alpha == 0) && i[4].Transform.LocalScale == Vector3.One, "frames cleared, frame 4 at scale 1"),
            new(10.9f, i => i[4].Color.Alpha == 242, "frame 4 at 0.95")] },
    };

    /// <summary>Where every image stands in the world before a recipe moves it: the middle of the screen.</summary>
    static readonly Vector3 Home = new(360, 640, 0);

    /// <summary>A spot's opening manager over seven images at half scale in the middle of the screen.</summary>
    static (HeadlessHost host, OpeningModeUIManager opening, Image[] images) Build(Func<OpeningModeUIManager>? make = null)
    {
        // Filled inside the scene callback below, which has to run before TestGame.Start returns,
        // because the tuple at the end reads it.
        OpeningModeUIManager opening = null!;
        var images = new Image[7];
        var host = TestGame.Start(scene =>
        {
            var owner = scene.Add(new GameObject("Opening", ui: true));
            owner.AddComponent<Canvas>();
            for (int k = 0; k < images.Length; k++)
            {
                var obj = new GameObject($"Image{k}", ui: true);
                obj.Transform.SetParent(owner.Transform);
                images[k] = obj.AddComponent<Image>();
                // Half scale is a start that differs from 1, so an instant that expects scale 1
                // can hold only if the recipe itself set it.
                obj.Transform.LocalScale = new Vector3(0.5f);
            }
            // Without a maker the dam's opening is used; the nested test counts on its length of
            // 11.2 s.
            opening = owner.Add((make ?? Recipes[0])());
            // The list must be set before CreateOpeningImageSequence is called, as the sequence
            // works on these images.
            opening.imageList = [.. images];
        });
        return (host, opening, images);
    }

    /// <summary>Plays the game's frames up to an instant, in steps that land on it.</summary>
    static float PlayTo(HeadlessHost host, float now, float at)
    {
        // The longest frame; the last one before the target is cut to what remains. From 0 to 0.01
        // s the target is 0.0105, so the host takes one step of 0.01 and one of 0.0005.
        const float step = 0.01f;
        // A hair past the instant, so that time summed frame by frame has surely reached it.
        for (float target = at + 0.0005f; now < target; now += Math.Min(step, target - now)) host.Step(Math.Min(step, target - now));
        // The time reached goes back to the caller as the next starting point. A target that
        // already lies behind takes no step at all.
        return now;
    }

    [Theory]
    [MemberData(nameof(Openings))]
    public void EachOpeningLastsItsLengthAndHoldsItsInstants(string spot, int recipe, float length, Instant[] instants)
    {
        var (host, opening, images) = Build(Recipes[recipe]);
        using var _ = host;
        var sequence = opening.CreateOpeningImageSequence();
        // Built, it waits to be played.
        host.Step();
        // One frame has passed and no image is transparent yet, so building the sequence has not
        // started its fades.
        Assert.DoesNotContain(images, i => i.Color.Alpha == 0);
        sequence.Play();
        Assert.True(MathF.Abs(sequence.Duration - length) < 1e-4f, $"{spot}: {sequence.Duration} s, not {length} s");
        float now = 0;
        // PlayTo only moves forward, so the instants have to come in order of time; the dam's row
        // lists 10.2 before 8.79.
        foreach (var instant in instants.OrderBy(i => i.At))
        {
            now = PlayTo(host, now, instant.At);
            Assert.True(instant.Holds(images), $"{spot} at {instant.At} s: {instant.What}");
        }
        // Some instants lie at the very end of a sequence, so two more hundredths make sure that
        // the last frame has finished it.
        now = PlayTo(host, now, length + 0.02f);
        Assert.True(sequence.Done, $"{spot} has ended");
    }

    [Fact]
    public void NestedOpeningsTimeTheirClosingCallbacks()
    {
        var (host, opening, images) = Build();
        using var _ = host;
        var vorag = new List<float>();
        var time = host.Game.Time;
        double start = time.GameTime;
        // Notes the game time since the start of the test, so the list holds the moment of each
        // callback in the order they fired.
        void Mark() => vorag.Add((float)(time.GameTime - start));
        // Nobody calls Play on this outer sequence, yet it runs, and it carries the opening inside
        // it along. The opening takes 11.2 s and the pause 0.1, so the callbacks fall at 11.3,
        // 13.3 and 15.3.
        var whole = Tweens.Sequence(opening.GameObject)
            .Append(opening.CreateOpeningImageSequence()).AppendInterval(0.1f).AppendCallback(Mark)
            .AppendInterval(2).AppendCallback(Mark).AppendInterval(2).AppendCallback(Mark);
        Assert.True(MathF.Abs(whole.Duration - 15.3f) < 1e-4f);
        PlayTo(host, 0, 16);
        // A callback fires on a frame and not at its exact time, hence the rounding to a tenth of
        // a second.
        Assert.Equal([11.3f, 13.3f, 15.3f], vorag.Select(t => MathF.Round(t, 1)));
        Assert.Equal(255, images[3].Color.Alpha);
    }

    [Fact]
    public void EndlessLoopsRestartUntilKilledAndEndWithTheirOwner()
    {
        var (host, _, images) = Build();
        using var running = host;
        int rounds = 0;
        // One round is a shake of one second followed by the count, so after 3.5 s three rounds
        // are counted and the fourth is half done.
        var loop = Tweens.Sequence(images[0].GameObject)
            .Append(images[0].Transform.Shake(1, 1.1f, 60, 90, fadeOut: false))
            .AppendCallback(() => rounds++);
        loop.SetLoops(-1);
        // Read before any frame has run, while the shake has not yet moved the image.
        var home = images[0].Transform.LocalPosition;
        host.Wait(3.5f);
        Assert.Equal(3, rounds);
        Assert.False(loop.Done);
        Assert.NotEqual(home, images[0].Transform.LocalPosition);

        // Killed without completing, it stops where it stands.
        var fade = Tweens.Sequence(images[1].GameObject).Append(images[1].FadeTo(0, 1).SetEase(Ease.Linear));
        host.Wait(0.5f);
        fade.Kill();
        byte halfway = images[1].Color.Alpha;
        host.Wait(1);
        // A linear fade over one second stands near 127 after half of it; the wide range leaves
        // room for frame steps.
        Assert.InRange(halfway, 100, 155);
        Assert.Equal(halfway, images[1].Color.Alpha);

        // The loop ends with its owner, and nothing moves the object after.
        GameObject.Destroy(images[0].GameObject);
        host.Step();
        // Taken after the step in which the destruction is carried out, so a round that ends in
        // that very frame is not held against the loop.
        int before = rounds;
        host.Wait(2);
        Assert.True(loop.Done);
        Assert.Equal(before, rounds);
    }
}
