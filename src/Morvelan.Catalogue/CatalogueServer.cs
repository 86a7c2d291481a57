using Morvelan.Game.Core;
using Morvelan.Protocol;
using Morvelan.Server;

namespace Morvelan.Catalogue;

/// <summary>
/// One game server for the catalogue's screens that talk to it: started on first use on a throwaway data folder,
/// and each entry joins as a new registered player of its own, so entries never see each other's progress.
/// </summary>
public static class CatalogueServer
{
    static readonly Lock gate = new();
    static GameServer? server;
    static HttpClient? http;

    // The catalogue prepares an entry before its game's first frame, with no loop yet to await on: it waits
    // for the server's start and for the calls that set a player up.
#pragma warning disable RS0030
    static (GameServer server, HttpClient http) Running(string assets)
    {
        lock (gate)
        {
            if (server != null) return (server, http!);
            var data = Directory.CreateTempSubdirectory("morvelan-catalogue-").FullName;
            var options = new ServerOptions
            {
                DataDirectory = data,
                PackagesDirectory = Path.Combine(assets, "packages"),
                ContentDirectory = Path.GetFullPath(Path.Combine(assets, "..", "..", "content")),
            };
            server = OffTheLoop(() => GameServer.StartAsync(options));
            http = new HttpClient { BaseAddress = server.BaseAddress };
            AppDomain.CurrentDomain.ProcessExit += (_, _) => TryDelete(data);
            return (server, http);
        }
    }

    /// <summary>Waits for the server's own work on the pool. The set-up may run on the game's thread, whose queue
    /// the server's continuations would otherwise wait on while this thread, the only one to run it, waits for them.</summary>
    static T OffTheLoop<T>(Func<Task<T>> work) => Task.Run(work).GetAwaiter().GetResult();

    static void TryDelete(string dir)
    {
        try { Directory.Delete(dir, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    /// <summary>The key the catalogue's server checks store receipts with, for the store of an entry's game.</summary>
    public static byte[] ReceiptKey()
    {
        var (s, _) = Running(CatalogueRun.FindAssets());
        return OffTheLoop(s.ReceiptKeyAsync);
    }

    /// <summary>A player of this catalogue entry: the game is pointed at the server and holds the player's token.</summary>
    public sealed class Member(HttpClient http, string token, string memberNo, string lang)
    {
        public string MemberNo { get; } = memberNo;

        public T Call<T>(string path, params (string Name, string Value)[] own) where T : BaseResponseObject
        {
            var call = ApiPaths.All.Single(c => c.Path == path);
            var fields = new List<KeyValuePair<string, string>> { new("appVersion", "1.0.0"), new("deviceUniqueIdentifier", "catalogue"), new("lang", lang) };
            if (call.NeedsToken) fields.Add(new("member_token", token));
            fields.AddRange(own.Select(f => new KeyValuePair<string, string>(f.Name, f.Value)));
            using var reply = call.IsPost
                ? http.PostAsync(path, new FormUrlEncodedContent(fields)).GetAwaiter().GetResult()
                : http.GetAsync(path + "?" + string.Join("&", fields.Select(f => $"{Uri.EscapeDataString(f.Key)}={Uri.EscapeDataString(f.Value)}"))).GetAwaiter().GetResult();
            return ProtocolJson.Read<T>(reply.Content.ReadAsStringAsync().GetAwaiter().GetResult())!;
        }
#pragma warning restore RS0030

        /// <summary>Wins every battle of a mission's lap, as many laps as asked.</summary>
        public void Clear(int missionId, int laps = 1)
        {
            for (int lap = 0; lap < laps; lap++)
            {
                var e = Call<EnemiesResponseObject>(ApiPaths.Enemies, ("mission_id", $"{missionId}"));
                foreach (var enemy in new[] { e.enemies1, e.enemies2, e.enemies3, e.enemies4 }.SelectMany(l => l ?? []).Where(x => x.enemy_class != 5 && !x.delete_flag))
                    Call<BattleResultResponseObject>(ApiPaths.BattleResult, ("enemy_id", $"{enemy.enemy_id}"), ("result", BattleResults.Win), ("evaluation", "80"));
            }
        }
    }

    /// <summary>Points the game at the catalogue's server and makes it a new registered player there.</summary>
    public static Member Join(bool developer = false)
    {
        var (s, client) = Running(CatalogueRun.FindAssets());
        Addresses.UseOrigin(s.BaseAddress.ToString().TrimEnd('/'));
        var lang = PlayerPrefsZor.GetString(Def.PlayerPrefsKey.APP_LANGUAGE_CODE, "jp");
        var anonymous = new Member(client, "", "", lang);
        var token = anonymous.Call<CreateTokenResponseObject>(ApiPaths.CreateToken, ("device", "Catalogue"));
        var member = new Member(client, token.member_token ?? "", "", lang);
        member.Call<CreateUserResponseObject>(ApiPaths.CreateUser, ("user_name", "Lamplight"));
        var no = member.Call<UserResponseObject>(ApiPaths.User).member_no ?? "";
        if (developer) OffTheLoop(async () => { await s.SetDebugFlagAsync(no, true); return true; });
        PlayerPrefsZor.SetString(Def.PlayerPrefsKey.MEMBER_TOKEN, token.member_token ?? "");
        PlayerPrefsZor.SetBool(Def.PlayerPrefsKey.IS_USER_REG_COMP, true);
        PlayerPrefsZor.SetBool(Def.PlayerPrefsKey.IS_INIT_DL, true);
        return new Member(client, token.member_token ?? "", no, lang);
    }
}
