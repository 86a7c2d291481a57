namespace Morvelan.Game.Core.Packages;

/// <summary>What a loading screen is for: the first download, an update, a scene change or a server call.</summary>
public enum LOADING_TYPE
{
    DL_INIT = 0,
    DL_UPDATE = 1,
    MOVE_SCENE = 2,
    API_CONNECT = 3,
}
