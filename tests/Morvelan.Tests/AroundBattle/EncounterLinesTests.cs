/*
 * Plays missions headless against the test server and checks that figures on different depth lines
 * do not hide what a player must see or tap. OnScreen projects a spot of a billboard's picture
 * through the main camera, and Inside tests a screen point against the projected picture; both
 * tests rest on these two. Each test makes its own player, goes through the mission's opening into
 * the encounter, and scrolls with the arrows. A smaller Z counts as nearer to the viewer. Findings
 * are gathered first and asserted at the end, so one failure names every figure concerned.
 */
using System.Numerics;
using Morvelan.Engine.Rendering;
using Morvelan.Game.Battle;
using Morvelan.Game.BattleOpening;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Encounter;
using Morvelan.Tests.Server;

namespace Morvelan.Tests.AroundBattle;

/// <summary>The encounter's lines as a player meets them on the server: every figure can be seen and tapped.</summary>
public sealed class EncounterLinesTests(ServerFixture fixture) : IClassFixture<ServerFixture>
{
    /// <summary>A billboard's picture quad on the screen, through the encounter's camera.</summary>
    static Vector2 OnScreen(BattleVoragLocalController v, float u, float w)
    {
        // The quad spans 10 local units in X and Z around its origin, so u and w from 0 to 1 cover
        // it: (0.5, 0.5) gives the centre (0, 0, 0) and (0, 1) the corner (-5, 0, 5).
        var local = new Vector3(-5 + 10 * u, 0, -5 + 10 * w);
        var p = Camera.Main!.WorldToScreenPoint(Vector3.Transform(local, v.Transform.LocalToWorld));
        return new(p.X, p.Y);
    }

    /// <summary>
    /// The point is inside when it lies on the same side of all four edges, taken in order round
    /// the quad. Either sign will do, since the corners may run either way round on the screen, and
    /// a point on an edge counts as inside.
    /// </summary>
    static bool Inside(BattleVoragLocalController v, Vector2 point)
    {
        Vector2 a = OnScreen(v, 0, 0), b = OnScreen(v, 1, 0), c = OnScreen(v, 1, 1), d = OnScreen(v, 0, 1);
        // The sign tells the side of the line from p to q: with p (0, 0) and q (10, 0), the point
        // (5, 5) gives 50 and (5, -5) gives -50.
        static float Side(Vector2 p, Vector2 q, Vector2 r) => (q.X - p.X) * (r.Y - p.Y) - (q.Y - p.Y) * (r.X - p.X);
        var s = new[] { Side(a, b, point), Side(b, c, point), Side(c, d, point), Side(d, a, point) };
        return s.All(x => x >= 0) || s.All(x => x <= 0);
    }

    /// <summary>How many points across and up each figure's picture is looked at.</summary>
    const int Grid = 9;

    /// <summary>Scrolls the whole panorama both ways and, as the lines slide past one another, no cry covers a core behind it.</summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(12, 5)]
    public async Task NoTownspersonsCryCoversTheCoreOfAVoragBehindIt(int mission, int area)
    {
        var player = await fixture.Test.NewPlayerAsync("Cries" + mission);
        using var host = TestGame.Start(AroundGame.At(SceneNames.BattleOpening, fixture.Test.Server.BaseAddress.ToString(), player.Token, mission: mission, area: area));
        var opening = host.Find<BattleOpeningController>();
        host.Until(() => opening.missionTitle.Value != "", 30, "the mission's opening");
        host.Wait(2);
        host.Tap(opening.battleStartButon);
        var encounter = host.Encounter();
        var all = host.Billboards().ToList();
        var cries = all.Where(v => v.HELP).ToList();
        var vorags = all.Where(v => !v.HELP && v.GetEnemy()?.enemy_class != EnemyClass.CLASS_RESCUE).ToList();
        // Without a cry the loops below would find nothing and the test would pass empty.
        Assert.NotEmpty(cries);
        var covered = new HashSet<string>();
        void Look()
        {
            // A Vorag on the cry's own line is checked too, as equal Z passes. Its core is taken
            // at half the picture's width and at weak_point_z of its height.
            foreach (var cry in cries)
                foreach (var v in vorags.Where(v => v.Transform.Position.Z >= cry.Transform.Position.Z))
                    if (Inside(cry, OnScreen(v, 0.5f, v.GetEnemy()!.weak_point_z)))
                        covered.Add($"{v.GetEnemy()!.enemy_image} at camera {encounter.State.CameraX:0.0}");
        }
        // Look runs inside the condition, so covers are sampled at each check while the camera
        // moves, not just at the ends. The 0.1 margin lets the hold finish a little short of the
        // limit.
        host.HoldArrow("ArrowLeftImage", () => { Look(); return encounter.State.CameraX <= encounter.State.CameraMinX + 0.1f; });
        host.HoldArrow("ArrowRightImage", () => { Look(); return encounter.State.CameraX >= encounter.State.CameraMaxX - 0.1f; });
        Assert.True(covered.Count == 0, "a cry covers the core of " + string.Join(", ", covered));
    }

    [Fact]
    public async Task EveryVoragAndTheTownspersonOfMissionTwoCanBeTappedWhereTheyShow()
    {
        var player = await fixture.Test.NewPlayerAsync("Lines2");
        using var host = TestGame.Start(AroundGame.At(SceneNames.BattleOpening, fixture.Test.Server.BaseAddress.ToString(), player.Token, mission: 2));
        var opening = host.Find<BattleOpeningController>();
        host.Until(() => opening.missionTitle.Value != "", 30, "the mission's opening");
        host.Wait(2);
        host.Tap(opening.battleStartButon);
        var encounter = host.Encounter();
        var all = host.Billboards().ToList();
        var standing = all.Where(v => !v.HELP).ToList();
        Assert.Equal(6, standing.Count);
        var screen = host.ScreenSize;
        var unseen = new List<string>();
        foreach (var v in standing.OrderBy(v => v.Transform.Position.X))
        {
            // The player scrolls until the figure stands before the camera.
            var x = v.Transform.Position.X;
            // The goal is clamped to the camera's range, or a figure beyond it would keep the
            // arrow held until the time runs out: with x at 9 and the limit at 7, the hold ends at
            // 6.5.
            if (x > encounter.State.CameraX + 1) host.HoldArrow("ArrowRightImage", () => encounter.State.CameraX >= Math.Min(x, encounter.State.CameraMaxX) - 0.5f);
            if (x < encounter.State.CameraX - 1) host.HoldArrow("ArrowLeftImage", () => encounter.State.CameraX <= Math.Max(x, encounter.State.CameraMinX) + 0.5f);
            // Cries are in this list as well, since it is drawn from all billboards; figures on
            // the same line are not.
            var nearer = all.Where(o => o != v && o.Transform.Position.Z < v.Transform.Position.Z).ToList();
            // A point of the figure's own picture on the screen that no nearer picture and no button covers.
            var points = from u in Enumerable.Range(1, Grid) from w in Enumerable.Range(1, Grid) select OnScreen(v, u / (Grid + 1f), w / (Grid + 1f));
            // Grid + 1 is 10, so u and w run from 0.1 to 0.9 and give 81 points, none on the
            // picture's edge.
            var seen = points.Where(p => p.X > 0 && p.X < screen.X && p.Y > 0 && p.Y < screen.Y && !nearer.Any(o => Inside(o, p)) && host.Game.Renderer.HitTest(p) == null).ToList();
            // At least half of each figure shows, so no two read as one.
            if (seen.Count < Grid * Grid / 2) { unseen.Add($"{v.GetEnemy()!.enemy_image} shows {seen.Count} of {Grid * Grid}"); continue; }
            // At least 40 points are left here (81 / 2 in whole numbers), so the list is not
            // empty. When all 81 are seen, index 40 is the picture's centre.
            host.Tap(seen[seen.Count / 2]);
            Assert.True(encounter.State.Phase == VORAGS_PHASE.SELECTED, $"{v.GetEnemy()!.enemy_image} at {v.Transform.Position}, tapped at {seen[seen.Count / 2]} of {seen.Count}");
            Assert.Same(v.GetEnemy(), encounter.State.SelectedEnemy);
            // Takes the selection back; left in SELECTED, the encounter would not be ready for the
            // next figure's scroll and tap.
            encounter.StartAt(VORAGS_PHASE.NO_SELECT);
        }
        Assert.True(unseen.Count == 0, string.Join(", ", unseen));
    }
}
