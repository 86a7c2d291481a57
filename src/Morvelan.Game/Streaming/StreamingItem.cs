using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.Audio;

namespace Morvelan.Game.Streaming;

/// <summary>One song of the list: its jacket, title and artist, a play button and one to the album's page.</summary>
public sealed class StreamingItem : Component
{
    public Text textTitle = null!, textArtist = null!;
    public Image imgIcon = null!;
    public GameObject objBottomBar = null!;
    public Action<int, string, string>? callback;
    public int musicNum;
    public string musicTitle = "", musicArtist = "";

    public void SetItem(int num, string title, string artist, Action<int, string, string> cb)
    {
        (musicNum, musicTitle, musicArtist, callback) = (num, title, artist, cb);
        imgIcon.Sprite = StreamingDialog.Pictures.LoadSprite(StreamingSongs.Jacket(num));
        textTitle.Value = title;
        textArtist.Value = artist;
        // The last song has no bar under it.
        objBottomBar.SetActive(num < AudioManager.Instance.GetStreamingCount());
    }

    public void PressStreamingPlay() => callback?.Invoke(musicNum, musicTitle, musicArtist);

    public void PressStreamingSite()
    {
        AudioManager.Instance.PlaySe(SE_TYPE.ButtonOK);
        StreamingPages.OpenAlbum(GameObject);
    }
}
