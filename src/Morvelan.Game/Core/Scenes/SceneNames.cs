/*
 * Supplies the scene names as compile-time constants, so a mistyped name fails to build instead of
 * failing to load. The string values are what SceneManagerZor passes on and what the active
 * scene's name is compared with, so they must match the scenes' own names.
 */
namespace Morvelan.Game.Core.Scenes;

/// <summary>The name of every scene the game loads: the one place these strings are written.</summary>
public static class SceneNames
{
    public const string Splash = "SplashScene";
    public const string TopMenu = "TopMenuScene";
    public const string Menu = "MenuScene";
    public const string SelectArea = "SelectAreaScene";
    public const string SelectMission = "SelectMissionScene";
    public const string Mystery = "MysteryScene";
    public const string AuthorMemories = "AuthorMemoriesScene";
    public const string Map = "MapScene";
    public const string BattleOpening = "BattleOpeningScene";
    public const string Vorags = "VoragsScene";
    public const string Battle = "BattleScene";
    public const string BattleResult = "BattleResultScene";
    public const string Shop = "ShopScene";
    public const string Setting = "SettingScene";
    public const string SelectAR = "SelectARScene";
    public const string ARMap = "ARMapScene";
    /// <summary>
    /// Has no "Scene" ending, so a scene name cannot be derived by adding one.
    /// </summary>
    public const string PhotoAR = "PhotoAR";
}
