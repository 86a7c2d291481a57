/*
 * Holds the player's wording as Japanese and English pairs, Japanese first. StreamingLayout puts
 * the short ones on tabs, buttons and seals, while StreamingIntroductionController picks the
 * language of Detail, Artist and Facts with In. StreamingSongs reads Titles by position, piece 1
 * from index 0, so that array needs at least NUM_STREAMING_MUSIC entries or the look-up throws.
 */
using Morvelan.Game.Core;

namespace Morvelan.Game.Streaming;

/// <summary>The texts of the music player, each in both languages.</summary>
public static class StreamingTexts
{
    public static readonly Localized Title = new("音楽", "Music");
    /// <summary>
    /// Songs and About are tab captions at size 30 in a 250-wide tab with 16 kept free on each
    /// side, which leaves 218 units for the wording.
    /// </summary>
    public static readonly Localized Songs = new("曲リスト", "Songs");
    public static readonly Localized About = new("紹介", "About");
    public static readonly Localized Close = new("閉じる", "Close");
    /// <summary>
    /// Used twice, on the song list's album button and on the introduction's first banner, so a new
    /// wording changes both.
    /// </summary>
    public static readonly Localized Album = new("アルバムを見る", "See the album");
    /// <summary>
    /// Label of the second banner, whose press opens the group's page and not the album's.
    /// </summary>
    public static readonly Localized Listen = new("配信で聴く", "Listen online");
    /// <summary>
    /// Stands on each song row in a plaque 100 wide at size 24, so it has to stay short in both
    /// languages.
    /// </summary>
    public static readonly Localized Store = new("購入", "Buy");
    public static readonly Localized Volume = new("音量", "Volume");
    public static readonly Localized Lyrics = new("歌詞", "Lyrics");
    public static readonly Localized Info = new("情報", "Info");
    public static readonly Localized BackToTheSongs = new("曲リストへ", "Back to the songs");

    /// <summary>The list page's notice: what plays here, and where the whole album is.</summary>
    public static readonly Localized Notice = new(
        "ここでは、ゲームで流れる曲の冒頭を試聴できます。\n全10曲を収めたアルバム「ドレルの灯」は、各音楽サービスで購入・配信中です。",
        "Here you can hear the opening of each piece that plays in the game.\nThe full album, Lamps of Drel, with all ten pieces, is on sale and streaming on music services.");

    /// <summary>The pieces are played, not sung: the lyric panel says so rather than standing empty.</summary>
    public static readonly Localized NoWords = new(
        "この曲は歌のない器楽曲です。\n笛と弦と鈴の旋律に、ドレルの町の情景を重ねてお聴きください。",
        "This piece is played, not sung.\nLet the flute, the strings and the bells show you the streets of Drel.");

    /// <summary>The ten titles in key order; a title may break its line where it is written with one.</summary>
    public static readonly Localized[] Titles =
    [
        new("朝の古い町並み", "Old Streets\nat Morning"),
        new("跳べ、かわせ", "Leap and Dodge"),
        new("守護像の目覚め", "A Guardian Wakes"),
        new("灯りはふたたび", "The Lamps Are Lit Again"),
        new("梅の段々畑", "Plum Terraces"),
        new("湯けむりの夕暮れ", "Steam at Dusk"),
        new("高原の秋", "Highland Autumn"),
        new("雪の杉峡", "Cedar Gorge\nin Snow"),
        new("眠る川の町", "The River Town Sleeps"),
        new("湖の社の夜", "Night at the Lake Shrine"),
    ];

    /// <summary>Where each piece plays in the game, for the player's information panel.</summary>
    public static readonly Localized[] WhereItPlays =
    [
        new("トップメニューで流れる、ドレルの朝の曲。", "Drel's morning, heard at the top menu."),
        new("バトルの曲。跳んでかわす足どりを刻みます。", "The battle: the beat of each leap and dodge."),
        new("ボス戦の曲。目覚めた守護像の重い足音。", "The boss fights: a woken guardian's heavy tread."),
        new("勝利のあと、町に灯りが戻る曲。", "After a win, as the lamps come back on."),
        new("春のズーヴァ、梅の段々畑の曲。", "Zuver in spring, on the plum terraces."),
        new("夕暮れのザララヴ、湯けむりの曲。", "Zararav at dusk, among the hot springs."),
        new("秋のドロ高原、牧場の曲。", "The Doro highland pasture in autumn."),
        new("雪のオクドレル、杉の峡谷の曲。", "The Okudrel cedar gorge under snow."),
        new("プロローグ、眠る川の町の曲。", "The prologue: the river town asleep."),
        new("夜のヴォーデ、湖の社の曲。", "Vode at night, by the lake shrine."),
    ];

    /// <summary>The introduction of the group behind the music.</summary>
    public static readonly Localized Detail = new(
        "ランプライン\n\nドレルの町のために集まった六人の楽団。弦を爪弾くひとりの奏者と、笛・鈴・太鼓・鍵盤・声を受けもつ五人の奏者が、町の一日と守護像たちの目覚めを音にしました。",
        "Lampline\n\nSix players who came together for the town of Drel: one player of plucked strings, and five who share the flute, the bells, the drums, the keys and the voice. Together they set Drel's days and the waking of its guardians to music.");

    /// <summary>
    /// The name is repeated as plain text in StreamingSongs.Artists, for pieces 1 and 5, so a
    /// changed spelling has to be made there too.
    /// </summary>
    public static readonly Localized Artist = new(
        "オンドラ・ヴェル（弦）\n川沿いの工房で育ち、祭りの夜ごとに灯籠舟の上で弦を鳴らしてきた奏者。本作の全曲の旋律を手がける。",
        "Ondra Vell (strings)\nRaised in a workshop on the river, Ondra has played from the lantern boats on every festival night, and wrote the tunes of every piece here.");

    /// <summary>
    /// One fact to a line, all written by hand: the track count does not follow
    /// NUM_STREAMING_MUSIC, and Notice repeats both the count and the album's name. Adding a piece
    /// means editing both texts as well as the constant and the tables.
    /// </summary>
    public static readonly Localized Facts = new(
        "アーティスト：ランプライン\nアルバム：ドレルの灯\n収録曲数：10曲\n価格：2,500円（税込）",
        "Artist: Lampline\nAlbum: Lamps of Drel\nTracks: 10\nPrice: 2,500 yen (tax included)");
}
