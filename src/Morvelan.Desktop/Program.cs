using System.CommandLine;
using Morvelan.Desktop;

// The command line: play, or the development commands (serve, shots, bench).
var assets = new Option<string?>("--assets") { Description = "the built assets folder", Hidden = true, Recursive = true };
var profile = new Option<string?>("--profile") { Description = "keep everything in this folder", Recursive = true };
var server = new Option<string?>("--server") { Description = "use another game server (https, or http on loopback)" };
var tall = new Option<bool>("--tall") { Description = "the tall screen shape" };
var position = new Option<string?>("--position") { Description = "start at this position: LAT,LNG" };
var scene = new Option<string?>("--scene") { Description = "development: open a catalogue entry on a throwaway profile" };
var debug = new Option<bool>("--debug") { Description = "development: show the developer panel's button in the menu hub" };

var root = new RootCommand("Morvelan") { assets, profile, server, tall, position, scene, debug };
root.SetAction(r => Play.Run(new PlayOptions(
    r.GetValue(assets), r.GetValue(profile), r.GetValue(server), r.GetValue(tall), r.GetValue(position), r.GetValue(scene), r.GetValue(debug))));

var port = new Option<int>("--port") { Description = "the port to listen on", DefaultValueFactory = _ => 8080 };
var developer = new Option<string[]>("--developer") { Description = "give this member number the developer flag (area-free play); may be repeated", AllowMultipleArgumentsPerToken = false };
var database = new Option<string?>("--database")
{
    Description = "keep the data in this PostgreSQL database (an Npgsql connection string or a postgresql:// address), shared by every serve process given it; the MORVELAN_DATABASE setting says the same. None: the profile's SQLite file",
};
var noRateLimit = new Option<bool>("--no-rate-limit") { Description = "take every request however fast it comes (for benches)" };
var serve = new Command("serve", "run the game server alone") { port, developer, database, noRateLimit };
serve.SetAction((r, cancel) => Serve.RunAsync(new ServeOptions(r.GetValue(port), r.GetValue(profile), r.GetValue(assets), r.GetValue(developer) ?? [],
    r.GetValue(database) ?? Environment.GetEnvironmentVariable("MORVELAN_DATABASE"), r.GetValue(noRateLimit)), cancel));

var only = new Argument<string?>("name") { Description = "only entries whose name starts with this", Arity = ArgumentArity.ZeroOrOne };
var shots = new Command("shots", "development: pictures of the catalogue into artifacts/shots/") { only };
shots.SetAction(r => Development.Shots(r.GetValue(only), r.GetValue(assets)));

var sizes = new Command("picture-sizes", "development: how large each picture is drawn against its stored pixels, into artifacts/picture-sizes.txt") { only };
sizes.SetAction(r => Development.PictureSizes(r.GetValue(only), r.GetValue(assets)));

var repeat = new Option<int>("--repeat") { Description = "measure the entries this many times and print the spread", DefaultValueFactory = _ => 1 };
var passes = new Option<int>("--passes") { Description = "draw each entry this many times from a cold start, each frame counted at its quickest", DefaultValueFactory = _ => 2 };
var json = new Option<string?>("--json") { Description = "also write the figures to this JSON file" };
var bench = new Command("bench", "development: the frame cost of every catalogue entry, in a real window, then how each Vorag fights (\"balance\" for that alone)") { only, repeat, passes, json };
bench.SetAction(r => BalanceBench.WithFrameBench(r.GetValue(only), r.GetValue(assets), (name, folder) => Development.Bench(name, folder, r.GetValue(repeat), r.GetValue(passes), r.GetValue(json))));

root.Add(serve);
root.Add(shots);
root.Add(sizes);
root.Add(bench);
var serverBench = new Command("server-bench", "development: the server's lines of the bench alone") { Hidden = true };
serverBench.SetAction(r => { ServerBench.Run(r.GetValue(assets) ?? Morvelan.Catalogue.CatalogueRun.FindAssets()); return 0; });
root.Add(serverBench);
var rankingBench = new Command("ranking-bench", "development: the rankings' line of the bench alone") { Hidden = true };
rankingBench.SetAction(r => { ServerBench.Ranking(r.GetValue(assets) ?? Morvelan.Catalogue.CatalogueRun.FindAssets()); return 0; });
root.Add(rankingBench);
return root.Parse(args).Invoke();
