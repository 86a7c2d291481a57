/*
 * Drives two timeline behaviours and the item card by hand, without playing their scenes. The
 * timeline tests put a PlayableDirector at a chosen time, create the behaviour from its asset,
 * call PrepareFrame and read the director's time again to see whether it was moved. The card test
 * builds a canvas with one card in it, then changes its item and callback through SetItem and taps
 * it.
 */
using Morvelan.Engine.Animation;
using Morvelan.Engine.Scenes;
using Morvelan.Game.BattleOpening;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Packages;
using Morvelan.Game.Items;
using Morvelan.Game.Result;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Tests.AroundBattle;

/// <summary>The opening's looping clip, the result's freeze, and the item-get card.</summary>
public sealed class TimelineAndCardTests
{
    /// <summary>
    /// With a page, 3.0 jumps back to 0.5 while 2.5 is left alone, so the loop's end lies between
    /// them. Without a page even 3.0 stays.
    /// </summary>
    [Theory]
    [InlineData(true, 3.0f, 0.5)]
    [InlineData(true, 2.5f, 2.5)]
    [InlineData(false, 3.0f, 3.0)]
    public void TheOpeningLoopsBackOnlyWithItsPage(bool page, float clipTime, double after)
    {
        using var host = TestGame.Start(_ => { });
        var director = new GameObject("Director").Add(new PlayableDirector { Time = clipTime });
        var behaviour = new BattleOpeningAsset { pageObj = page ? new GameObject("Page") : null }.CreatePlayable(director);
        behaviour.PrepareFrame(clipTime);
        Assert.Equal(after, director.Time, 3);
    }

    [Theory]
    [InlineData("win", 6.0f, 5.8)]
    [InlineData("win", 5.0f, 5.0)]
    [InlineData("lose", 9.5f, 8.9)]
    [InlineData("", 12f, 12)]
    public void TheResultFreezesAtTheEndOfItsPart(string result, float clipTime, double held)
    {
        using var host = TestGame.Start(_ => { });
        // The asset is given no result directly, so the outcome must be stored before the
        // behaviour is created and its graph started.
        PlayerPrefsZor.SetString(K.BATTLE_RESULT, result);
        var director = new GameObject("Director").Add(new PlayableDirector { Time = clipTime });
        var behaviour = new BattleResultAsset().CreatePlayable(director);
        behaviour.OnGraphStart();
        behaviour.PrepareFrame(clipTime);
        Assert.Equal(held, director.Time, 3);
    }

    [Fact]
    public void ACardShowsItsItemAndRunsItsCallbackOncePerTap()
    {
        using var host = TestGame.Start(s =>
        {
            var canvas = Morvelan.Game.Core.UI.Kit.Panel("Canvas", Morvelan.Engine.UI.Anchor.Fill());
            canvas.GameObject.AddComponent<Morvelan.Engine.UI.Canvas>();
            GetItem.Build().Transform.SetParent(canvas.Transform);
            s.Add(canvas.GameObject);
        });
        var card = host.Find<GetItem>();
        host.Tap(card.GameObject.FindChild("Tap")!); // no callback yet: a tap only logs
        int taps = 0;
        card.SetItem(4, PicturePackage.BattleResult, () => taps++);
        Assert.Equal("Sprites/Result/01_itemget4", card.getItemImage.Sprite!.Name);
        host.Tap(card.GameObject.FindChild("Tap")!);
        host.Tap(card.GameObject.FindChild("Tap")!);
        // Two taps give two calls: the tap made before SetItem is not made up for later, and a
        // callback is not used up by its first run.
        Assert.Equal(2, taps);
        card.SetItem(9, PicturePackage.BattleResult, () => { });
        Assert.Equal("Sprites/Result/" + GetItem.GenericCard, card.getItemImage.Sprite!.Name);
    }
}
