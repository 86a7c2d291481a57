/*
 * Runs the AR spot map in a headless game against the fixture's server, then checks the server's
 * spot list against the local addresses and cards. The first test puts the player near a spot
 * through a stored spot id and DevicePosition, walks north by key events until the pins swap, and
 * returns to the list. The second fetches the spots as a new player and looks up each id in
 * SpotAddresses and in the game's sprites, for both languages.
 */
using System.Globalization;
using Morvelan.Catalogue;
using Morvelan.Game.ARMap;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Map;
using Morvelan.Protocol;
using Morvelan.Tests.Server;
using K = Morvelan.Game.Core.Def.PlayerPrefsKey;

namespace Morvelan.Tests.Spots;

/// <summary>The spot map as a player walks with it, against the real server.</summary>
public sealed class SpotMapTests(ServerFixture fixture) : IClassFixture<ServerFixture>
{
    /// <summary>
    /// Radius is in metres while the map's distance text is in kilometres, hence the factors of
    /// 1000 in the checks.
    /// </summary>
    const int RiverWalk = 8, Radius = 250;
    const double Lat = 36.14856, Lng = -39.99444;

    /// <summary>
    /// Turns metres northward into degrees of latitude: 190 metres is 0.19 km, divided by the
    /// kilometres in a degree. It suits latitude alone, since a degree of longitude shrinks away
    /// from the equator.
    /// </summary>
    static double North(double metres) => metres / 1000 / Geo.KmPerDegree;

    [Theory]
    [InlineData(Language.Japanese)]
    [InlineData(Language.English)]
    public async Task InsideTheRadiusTheBigPinWalkingOutTheSmallOneAndBackToTheList(Language language)
    {
        using var host = TestGame.Start(await SpotGame.AtAsync(fixture.Test, SceneNames.ARMap, prepare: g =>
        {
            PlayerPrefsZor.SetInt(K.AR_SPOT_ID, RiverWalk);
            DevicePosition.Of(g).MoveTo(Lat + North(Radius - 60), Lng);
        }, language: language));
        var map = host.Wait<ARMapController>(m => m.ready, "the spot map");
        host.Step();
        Assert.True(map.dynamicMarker2!.enabled);
        Assert.False(map.dynamicMarker1!.enabled);
        float shown = float.Parse(map.DistanceText.Value, CultureInfo.InvariantCulture);
        // The player starts 250 - 60 = 190 metres north of Lat, so the text should read about
        // 0.19.
        Assert.InRange(shown, 0.185f, Radius / 1000f);
        Assert.Equal(DevicePosition.Of(host.Game).Lat, map.map.lat, 4);
        Assert.True(map.playerMarker!.enabled);

        bool english = language == Language.English;
        Assert.EndsWith("card_ar8" + (english ? "_en" : ""), map.tipsButton.TargetImage!.Sprite!.Name);
        Assert.Equal(english ? "8 Vantabruck Riverside, Doro, Drel 369-0608" : "〒369-0608" + Environment.NewLine + "ドレル市ドロ ヴァンタブルック河畔8", map.tipsText.Value);

        // Walking north with the keys until the pin changes: the map follows, and the edge is the radius.
        host.Game.Input.Enqueue(new Morvelan.Engine.Input.KeyEvent(Morvelan.Engine.Input.Key.Up, true));
        host.Until(() => map.dynamicMarker1.enabled, 60, "the small pin");
        // The key counts as held until this release; without it the player would still be walking
        // while the positions are compared.
        host.Game.Input.Enqueue(new Morvelan.Engine.Input.KeyEvent(Morvelan.Engine.Input.Key.Up, false));
        host.Step();
        Assert.False(map.dynamicMarker2.enabled);
        Assert.True(float.Parse(map.DistanceText.Value, CultureInfo.InvariantCulture) * 1000 > Radius);
        Assert.Equal(DevicePosition.Of(host.Game).Lat, map.map.lat, 5);

        host.Press(host.Root().FindChild("Back")!);
        host.InScene(SceneNames.SelectAR);
    }

    [Fact]
    public async Task EverySpotTheServerListsHasItsAddressAndCardInBothLanguages()
    {
        var player = await fixture.Test.NewPlayerAsync("Cards");
        var spots = (await player.CallAsync<ArSpotsResponseObject>(ApiPaths.ArSpots)).ar_spots!;
        Assert.Equal(8, spots.Length);
        // No scene setup is needed, as the host serves only to look up sprites.
        using var host = TestGame.Start(_ => { });
        Assert.All(spots, s =>
        {
            Assert.NotNull(SpotAddresses.For(s.ar_spot_id));
            Assert.All(new[] { true, false }, jp => Assert.NotEmpty(SpotAddresses.Lines(s.ar_spot_id, jp)));
            Assert.All(new[] { "", "_en" }, suffix => Assert.True(host.Game.Resources.HasSprite($"Sprites/ARMap/card_ar{s.ar_spot_id}{suffix}"), $"card of {s.ar_spot_id}{suffix}"));
        });
        // An id without an address gives an empty text rather than an exception.
        Assert.Equal("", SpotAddresses.Lines(99, japanese: true));
    }
}
