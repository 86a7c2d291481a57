/*
 * Turns a path and its fields into an HTTP request and the reply into a typed object. CallAsync
 * puts the common fields in front through Fields and passes them to SendAsync, which can also be
 * called directly with fields of the caller's choosing. The catalogue entry found by Call decides
 * both the HTTP method and whether the token is sent.
 */
using Morvelan.Protocol;

namespace Morvelan.Tests.Server;

/// <summary>Makes calls the way the game does: the common fields first, then the call's own, GET or POST by the catalogue.</summary>
public sealed class Player(HttpClient http, string lang)
{
    public Player(TestServer server, string lang) : this(server.Http, lang) { }

    /// <summary>
    /// Empty until set; calls that need a token send whatever it holds at that moment.
    /// </summary>
    public string Token { get; set; } = "";

    /// <summary>
    /// Throws if the path is not in the catalogue exactly once, so a mistyped path fails before
    /// anything is sent.
    /// </summary>
    public static ApiCall Call(string path) => ApiPaths.All.Single(c => c.Path == path);

    public IEnumerable<KeyValuePair<string, string>> Fields(string path, params (string Name, string Value)[] own)
    {
        yield return new("appVersion", "1.0.0");
        yield return new("deviceUniqueIdentifier", "test-device");
        yield return new("lang", lang);
        if (Call(path).NeedsToken) yield return new("member_token", Token);
        foreach (var (name, value) in own) yield return new(name, value);
    }

    public Task<T> CallAsync<T>(string path, params (string Name, string Value)[] own) where T : BaseResponseObject =>
        SendAsync<T>(path, Fields(path, own));

    public async Task<T> SendAsync<T>(string path, IEnumerable<KeyValuePair<string, string>> fields) where T : BaseResponseObject
    {
        // FormUrlEncodedContent escapes the posted fields itself; for GET each name and value is
        // escaped here, so a comma or ampersand in a value cannot split the query.
        using var response = Call(path).IsPost
            ? await http.PostAsync(path, new FormUrlEncodedContent(fields))
            : await http.GetAsync(path + "?" + string.Join("&", fields.Select(f => $"{Uri.EscapeDataString(f.Key)}={Uri.EscapeDataString(f.Value)}")));
        // A refused call also arrives with status 200 and says so in its ok field, which callers
        // have to check themselves.
        Assert.Equal(System.Net.HttpStatusCode.OK, response.StatusCode);
        return ProtocolJson.Read<T>(await response.Content.ReadAsStringAsync())!;
    }
}
