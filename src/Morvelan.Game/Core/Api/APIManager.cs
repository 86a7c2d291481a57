using System.Text.Json;
using Morvelan.Engine;
using Morvelan.Engine.Net;
using Morvelan.Game.Core.Scenes;
using Morvelan.Protocol;

namespace Morvelan.Game.Core.Api;

/// <summary>
/// The game's only client of the game server. A call ends with a text: empty on success, otherwise the
/// text to show the player. Every good reply is kept under its path in the stored settings, where the
/// typed readers find it. Screens await calls with <c>.Owned(this)</c>, so a maintenance redirect that
/// replaces their scene never resumes their code.
/// </summary>
public static partial class APIManager
{
    public const float TimeoutSeconds = 10;
    public const string MaintenanceError = "maintenance";

    sealed class State
    {
        public bool manualSpinnerFlag;
        public int spinnerUsers;
        public CreateTokenResponseObject? lastToken;
    }

    static State S => GameContext.Current.Service<State>();

    public static bool manualSpinnerFlag => S.manualSpinnerFlag;

    static string FailureText => ApiTexts.CommunicationError.In(English);
    static string TimeoutText => ApiTexts.TimeoutError.In(English);
    static bool English => PlayerPrefsZor.GetString(Def.PlayerPrefsKey.APP_LANGUAGE_CODE, "jp") != "jp";

    public static async Task<string> ConnectGetAPI(string api, string param)
    {
        var url = Def.Server.URI_SERVER + api + (param.Length > 0 ? "?" + param : "");
        return await Around(() => ConnectAPI(WebRequest.Get(url), api));
    }

    public static async Task<string> ConnectPostAPI(string api, Form formData)
    {
        var url = Def.Server.URI_SERVER + api;
        return await Around(() => ConnectAPI(WebRequest.Post(url, formData.Fields), api));
    }

    /// <summary>Shows the spinner for the call unless a screen holds it; two calls in flight keep it up until both end.</summary>
    static async Task<string> Around(Func<Task<string>> call)
    {
        bool counted = !S.manualSpinnerFlag;
        if (counted)
        {
            S.spinnerUsers++;
            LoadingSpinnerController.Instance.ShowSpinner();
        }
        try { return await call(); }
        finally
        {
            if (counted && --S.spinnerUsers <= 0)
            {
                S.spinnerUsers = 0;
                if (!S.manualSpinnerFlag) LoadingSpinnerController.Instance.HideSpinner();
            }
        }
    }

    public static async Task<string> ConnectAPI(WebRequest request, string api)
    {
        ZorLogger.Log("[API] " + api);
        request.TimeoutSeconds = TimeoutSeconds;
        var result = await request.Send();
        if (result.IsHttpError)
        {
            ZorLogger.LogError($"[API] {api}: HTTP {result.Status}");
            return $"{FailureText}({result.Status})";
        }
        if (result.IsNetworkError)
        {
            ZorLogger.LogError($"[API] {api}: {result.NetworkError}");
            return result.NetworkError == WebResult.TimeoutError ? TimeoutText : FailureText;
        }
        var body = result.Text;
        // The token's reply is the one body that carries a secret: it is neither logged nor kept whole.
        bool isToken = api == ApiPaths.CreateToken;
        ZorLogger.Log("[API] response: " + (isToken ? "(member token issued)" : body));
        BaseResponseObject? envelope;
        try { envelope = ProtocolJson.Read<BaseResponseObject>(body); }
        catch (JsonException) { envelope = null; }
        if (envelope == null)
        {
            ZorLogger.LogError($"[API] {api}: the reply is not a JSON object");
            return FailureText;
        }
        if (!envelope.ok)
        {
            if (envelope.error == MaintenanceError) await ToSplash();
            ZorLogger.LogError($"[API] {api}: {envelope.error}");
            // A refusal without a reason must still read as a failure.
            return string.IsNullOrEmpty(envelope.error) ? FailureText : envelope.error;
        }
        if (isToken) body = KeepTokenOutOfStore(body);
        PlayerPrefsZor.SetString(api, body);
        return "";
    }

    static string KeepTokenOutOfStore(string body)
    {
        var reply = ProtocolJson.TryRead<CreateTokenResponseObject>(body);
        S.lastToken = reply;
        if (reply == null) return body;
        GameContext.Current.Log.RegisterSecret(reply.member_token ?? "");
        var stored = ProtocolJson.Read<CreateTokenResponseObject>(body)!;
        stored.member_token = "";
        return ProtocolJson.Write(stored);
    }

    static async Task ToSplash()
    {
        var game = GameContext.Current;
        S.spinnerUsers = 0;
        LoadingSpinnerController.Instance.HideSpinner();
        if (!game.Scenes.LoadScene(SceneNames.Splash)) return;
        var loaded = new TaskCompletionSource();
        void Done(Engine.Scenes.Scene _) { game.Scenes.SceneLoaded -= Done; loaded.TrySetResult(); }
        game.Scenes.SceneLoaded += Done;
        await loaded.Task;
    }

    /// <summary>The stored reply of a path as its record; none when nothing (readable) is stored.</summary>
    public static T? GetResponseAPI<T>(string api) where T : class
    {
        var text = PlayerPrefsZor.GetString(api, "");
        if (text.Length == 0) return null;
        var record = ProtocolJson.TryRead<T>(text);
        if (record == null) ZorLogger.LogWarning($"the stored reply of {api} cannot be read");
        return record;
    }

    public static void ShowManualSpinner()
    {
        S.manualSpinnerFlag = true;
        LoadingSpinnerController.Instance.ShowSpinner();
    }

    public static void HideManualSpinner()
    {
        S.manualSpinnerFlag = false;
        LoadingSpinnerController.Instance.HideSpinner();
    }

    public static void SetManualSpinnerFlag(bool setFlag) => S.manualSpinnerFlag = setFlag;
}

/// <summary>Form fields in the order they were added.</summary>
public sealed class Form
{
    readonly List<KeyValuePair<string, string>> fields = [];
    public IReadOnlyList<KeyValuePair<string, string>> Fields => fields;
    public Form AddField(string name, string value) { fields.Add(new(name, value ?? "")); return this; }
    public Form AddField(string name, int value) => AddField(name, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
