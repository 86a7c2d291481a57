namespace Morvelan.Game.Core.Audio;

/// <summary>The music tracks. <see cref="Init"/> shares 9 with <see cref="Bgm9"/>: the first run starts there.</summary>
public enum BGM_TYPE
{
    Bgm1 = 1, Bgm2 = 2, Bgm3 = 3, Bgm4 = 4, Bgm5 = 5, Bgm6 = 6, Bgm7 = 7, Bgm8 = 8, Bgm9 = 9, Bgm10 = 10,
    Bgm11 = 11, Bgm12 = 12,
    Init = 9,
}

/// <summary>The music player's ten streamed tracks.</summary>
public enum STREAMING_TYPE
{
    Streaming1 = 1, Streaming2 = 2, Streaming3 = 3, Streaming4 = 4, Streaming5 = 5,
    Streaming6 = 6, Streaming7 = 7, Streaming8 = 8, Streaming9 = 9, Streaming10 = 10,
}

/// <summary>How an <see cref="AudioSeController"/> plays its effect.</summary>
public enum SE_MODE { Normal = 0, Auto = 1, Button = 2 }
