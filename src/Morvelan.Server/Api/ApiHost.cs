using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Primitives;
using Morvelan.Protocol;
using Morvelan.Server.Store;

namespace Morvelan.Server.Api;

/// <summary>
/// Answers every call under <see cref="ApiPaths.Prefix"/> with HTTP 200 and a JSON envelope. A refused call says why in the request's
/// language and has changed nothing; the log gets the path and the outcome, never a field.
/// </summary>
static class ApiHost
{
    public static void Map(WebApplication app, ServerContext server, CallTable calls)
    {
        calls.CheckComplete();
        foreach (var call in ApiPaths.All)
            app.MapMethods(call.Path, ["GET", "POST"], http => Answer(http, server, call, calls[call.Path]));
        app.Map(ApiPaths.Prefix + "{**rest}", http => Write(http, server, Refusal(ApiError.NotFound, ApiRequest.LangOf(Query(http)))));
    }

    static async Task Answer(HttpContext http, ServerContext server, ApiCall call, Func<ApiRequest, Task<BaseResponseObject>> handler)
    {
        // The query's language, so that even a form that cannot be read is refused in it.
        var lang = ApiRequest.LangOf(Query(http));
        BaseResponseObject reply;
        try
        {
            var raw = await Fields(http, call);
            // The language first, so that even a refusal of the other fields speaks it.
            lang = raw.Any(f => f.Key == "lang" && f.Value == "en") ? Content.Lang.en : Content.Lang.jp;
            server.Limits.CheckAddress(http, call.Path);
            var fields = Checked(raw);
            var request = new ApiRequest(fields, lang);
            request.CheckCommon();
            if (server.Maintenance && call.Path != ApiPaths.Maintenance)
                reply = new BaseResponseObject { error = BaseResponseObject.MaintenanceError };
            else
            {
                if (call.NeedsToken)
                {
                    request.Member = await MemberStore.AuthenticateAsync(server.Db, request.Optional("member_token"));
                    server.Limits.CheckMember(call.Path, request.Member);
                }
                reply = await handler(request);
                reply.ok = true;
            }
        }
        catch (ApiException e)
        {
            reply = Refusal(e.Error, lang);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            server.Log($"{call.Path}: {e.GetType().Name} {e.Message}");
            reply = Refusal(ApiError.Server, lang);
        }
        server.Log($"{http.Request.Method} {call.Path} {(reply.ok ? "ok" : "refused")}");
        await Write(http, server, reply);
    }

    static BaseResponseObject Refusal(ApiError error, Content.Lang lang) =>
        new() { ok = false, error = ApiErrorTexts.Text(error, lang) };

    static async Task Write(HttpContext http, ServerContext server, BaseResponseObject reply)
    {
        reply.now = server.Time.NowText;
        // Written as its own type, so that every field of the record goes out.
        var body = System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(reply, reply.GetType(), ProtocolJson.Options);
        http.Response.StatusCode = StatusCodes.Status200OK;
        http.Response.ContentType = "application/json; charset=utf-8";
        http.Response.ContentLength = body.Length;
        http.Response.Headers.CacheControl = "no-store";
        await http.Response.Body.WriteAsync(body);
    }

    /// <summary>The call's fields: the query of a GET, the form of a POST. Repeated or oversized fields refuse the call.</summary>
    static async Task<IEnumerable<KeyValuePair<string, StringValues>>> Fields(HttpContext http, ApiCall call)
    {
        var isPost = HttpMethods.IsPost(http.Request.Method);
        if (isPost != call.IsPost) throw new ApiException(ApiError.BadRequest);
        if (!isPost) return http.Request.Query;
        if (!http.Request.HasFormContentType) throw new ApiException(ApiError.BadRequest);
        try
        {
            return await http.Request.ReadFormAsync(http.RequestAborted);
        }
        catch (Exception e) when (e is InvalidDataException or BadHttpRequestException or IOException)
        {
            throw new ApiException(ApiError.BadRequest);
        }
    }

    static IReadOnlyDictionary<string, string> Query(HttpContext http)
    {
        try { return Checked(http.Request.Query); }
        catch (ApiException) { return new Dictionary<string, string>(); }
    }

    static Dictionary<string, string> Checked(IEnumerable<KeyValuePair<string, StringValues>> pairs)
    {
        var fields = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, values) in pairs)
        {
            if (values.Count != 1 || values[0] is not { } value || value.Length > ApiRequest.MaxFieldLength)
                throw new ApiException(ApiError.BadRequest);
            fields[key] = value;
        }
        return fields;
    }
}
