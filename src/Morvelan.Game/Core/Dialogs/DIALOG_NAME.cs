namespace Morvelan.Game.Core.Dialogs;

/// <summary>The dialogs by number; a member's name is the name of its template under "Prefabs/Dialog/".</summary>
public enum DIALOG_NAME
{
    InitDataDownloadDialog = 1,
    UserRegisterDialog = 2,
    SelectMissionDialog = 3,
    SelectMemoriesDialog = 4,
    InitDataModifyDownloadDialog = 5,
    MenuDialog = 10,
    CollectionDialog = 11,
    OwnItemDialog = 12,
    ShopDialog = 13,
    TutorialDialog = 14,
    NewsDialog = 15,
    RankingDialog = 16,
    StreamingDialog = 17,
    ContactDialog = 18,
    SettingDialog = 19,
    MyIDDialog = 20,
    SelectPictureDialog = 21,
    InformationDialog = 22,
    ARCautionDialog = 70,
    ErrorDialog = 80,
    MaintenanceDialog = 81,
    TextDialog = 90,
    DebugDialog = 99,
}
