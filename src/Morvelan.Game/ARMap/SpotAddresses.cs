namespace Morvelan.Game.ARMap;

/// <summary>
/// The postal address of every spot, as its card prints it: the postal code with its mark and the address for
/// Japanese, the address on one line for English. A spot without a row shows its card with no address.
/// </summary>
public static class SpotAddresses
{
    public sealed record Row(int SpotId, string PostCode, string Japanese, string English);

    public static IReadOnlyList<Row> Rows { get; } =
    [
        new(1, "〒369-0801", "ドレル市ズーヴァ町 堰堤通り1-1", "1-1 Weir Road, Zuver, Drel 369-0801"),
        new(2, "〒369-0012", "ドレル市旧市街 三条通り2-14", "2-14 Sanjo Street, Old Town, Drel 369-0012"),
        new(3, "〒369-0823", "ドレル市ズーヴァ町 梅ヶ段4-7", "4-7 Umegadan, Zuver, Drel 369-0823"),
        new(4, "〒369-0031", "ドレル市川端町 柳小路3-5 ひなた堂", "Hinatado, 3-5 Willow Lane, Kawabata, Drel 369-0031"),
        new(5, "〒369-0715", "ドレル市ザララヴ リヴァラヴィドゥ湯の広場", "Rivaravidu Spa Square, Zararav, Drel 369-0715"),
        new(6, "〒369-0001", "ドレル市駅前通り1-3", "1-3 Station Avenue, Drel 369-0001"),
        new(7, "〒369-0944", "ドレル市奥ドレル 杉ノ森6-2", "6-2 Suginomori, Okudrel, Drel 369-0944"),
        new(8, "〒369-0608", "ドレル市ドロ ヴァンタブルック河畔8", "8 Vantabruck Riverside, Doro, Drel 369-0608"),
    ];

    public static Row? For(int spotId) => Rows.FirstOrDefault(r => r.SpotId == spotId);

    /// <summary>The card's address lines in a language; empty for a spot without a row.</summary>
    public static string Lines(int spotId, bool japanese) => For(spotId) is not { } row ? ""
        : japanese ? row.PostCode + Environment.NewLine + row.Japanese : row.English;
}
