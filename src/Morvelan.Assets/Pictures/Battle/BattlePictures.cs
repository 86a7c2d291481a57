namespace Morvelan.Assets.Pictures.Battle;

/// <summary>Every picture of the battle scene: the fields, the Vorags, the HUD's marks, the cut-ins and the practice pages.</summary>
public static class BattlePictures
{
    public const string Prefix = "Sprites/Battle/";

    public static PictureFolder Folder { get; } = new("Battle",
    [
        .. FieldPictures.All,
        .. VoragPictures.All,
        .. MarkPictures.All,
        .. CutinPictures.All,
        .. PracticePictures.All,
    ]);
}
