/*
 * Runs a package download as a coroutine on the manager, one package after another, with a second
 * coroutine as the stall timer. Each frame Download reports the progress, then either stops the
 * timer because something moved or makes sure one is running. The two share routineTimeOut and
 * flagTimeOut: the timer raises the flag and opens the error dialog, and Download sees the flag
 * and ends. Only a run that gets through its whole list invokes the callback.
 */
using System.Collections;
using System.Globalization;
using Morvelan.Engine;
using Morvelan.Engine.Scenes;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.Scenes;
using Morvelan.Protocol;

namespace Morvelan.Game.Core.Packages;

public sealed partial class AssetbundleManager
{
    /// <summary>One download run: each package in turn through the cache, the progress reported every frame.</summary>
    IEnumerator Download(Dictionary<string, AssetBundleObject> assetbundles, bool isAutoLoad, AssetbundleDownloadProgress handler)
    {
        bool english = ZorUtility.GetAppCountryCode() != "jp";
        string errCommunication = CoreTexts.CommunicationErrorRestart.In(english);
        float progressCompare = 0;
        long receivedCompare = 0;
        ulong bytes = 0;
        // Both fields live on the manager and outlast a run, so a timer or flag left by an earlier
        // one is cleared first.
        StopTimeOut();
        flagTimeOut = false;

        var cache = PackageCache.Current;
        while (!cache.ready) yield return null;

        var list = RemoveAlreadyLoaded(assetbundles);
        // The packages share 0.99 evenly; the last 0.01 is for completion. With three, each gets
        // 0.33, so half of the second reads 0.33 + 0.165 = 0.495.
        float perProgress = list.Count == 0 ? 0 : 0.99f / list.Count;
        float totalProgress = 0;
        foreach (var (name, entry) in list)
        {
            using var request = cache.Request(AddressOf(name, entry.type), name, entry.version);
            // Bytes are compared within one request, while progressCompare runs on across the
            // whole list.
            receivedCompare = 0;
            while (true)
            {
                if (request.isDone && request.error.Length == 0)
                {
                    if (isAutoLoad && request.assetBundle is { } bundle) Load(bundle);
                    totalProgress += perProgress;
                    break;
                }
                if (request.isDone)
                {
                    ShowErrorDialog(errCommunication);
                    StopTimeOut();
                    ZorLogger.LogError("WWW download had an error:" + request.error);
                    yield break;
                }
                bytes = ulong.TryParse(request.GetResponseHeader("Content-Length"), NumberStyles.None, CultureInfo.InvariantCulture, out var b) ? b : 0;
                float progress = request.progress * perProgress + totalProgress;
                handler(progress, bytes, false, request.error);
                // Progress is what the bar shows; arriving bytes count too, so a reply without a length still
                // proves it is alive, and one that stops before its headers still runs into the time-out.
                long received = request.downloadedBytes;
                if (progress > progressCompare || received > receivedCompare)
                {
                    progressCompare = Math.Max(progressCompare, progress);
                    receivedCompare = received;
                    StopTimeOut();
                }
                else routineTimeOut ??= StartCoroutine(TimeOutCounter());
                // The timer has already opened its dialog; leaving here disposes the request and
                // skips the callback.
                if (flagTimeOut) yield break;
                yield return new WaitForEndOfFrame();
            }
        }
        handler(1.0f, bytes, true, "");
        yield return new WaitForSecondsRealtime(FinishedPauseSeconds);
        // The success branch leaves a running timer alone, so one may still be counting here.
        StopTimeOut();
        callback?.Invoke();
    }

    /// <summary>Counts real time while the progress stands still; past the limit it stops the download and says so.</summary>
    IEnumerator TimeOutCounter()
    {
        // Each sign of progress discards this routine, so a new standstill counts from zero: 29
        // quiet seconds, one byte, then the full limit again.
        float timeOut = 0;
        while (timeOut <= CONNECT_TIME_OUT)
        {
            timeOut += Time.unscaledDeltaTime;
            yield return null;
        }
        flagTimeOut = true;
        routineTimeOut = null;
        bool english = ZorUtility.GetAppCountryCode() != "jp";
        ShowErrorDialog(CoreTexts.TimeoutErrorRestart.In(english));
    }

    void StopTimeOut()
    {
        if (routineTimeOut == null) return;
        StopCoroutine(routineTimeOut);
        routineTimeOut = null;
    }

    void ShowErrorDialog(string text) =>
        ZorBaseDialog.ShowErrorDialog(GameObject, text, () => SceneManagerZor.LoadSceneAsync(this, SceneNames.Splash));
}
