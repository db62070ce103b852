using System.Globalization;
using Rally.Engine;

// A child process for the store's crash tests: it writes round after round of the same keys, each round in one
// batch, and says how far it got, until it is killed. "pause" stops it halfway through its first batch.
// "hold SECONDS" instead holds the file's write lock that long, as another program might, and lets go.
var path = args[0];
if (args[1] == "hold")
{
    using var other = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False");
    other.Open();
    using (var begin = other.CreateCommand())
    {
        begin.CommandText = "BEGIN IMMEDIATE";
        begin.ExecuteNonQuery();
    }
    Console.WriteLine("holding");
    Thread.Sleep(TimeSpan.FromSeconds(double.Parse(args[2], CultureInfo.InvariantCulture)));
    using (var commit = other.CreateCommand())
    {
        commit.CommandText = "COMMIT";
        commit.ExecuteNonQuery();
    }
    Console.WriteLine("released");
    return;
}
var keys = int.Parse(args[1], CultureInfo.InvariantCulture);
var pauseInside = args.Length > 2 && args[2] == "pause";

using var log = new DiagnosticLog { WriteToConsole = false };
using var store = KeyValueStore.Open(path, log);
var round = store.GetInt("k0");
while (true)
{
    round++;
    store.Change(() =>
    {
        for (var k = 0; k < keys; k++)
        {
            store.SetInt("k" + k.ToString(CultureInfo.InvariantCulture), round);
            if (pauseInside && k == keys / 2)
            {
                Console.WriteLine("inside");
                Console.ReadLine();
            }
        }
    });
    Console.WriteLine("committed " + round.ToString(CultureInfo.InvariantCulture));
    if (pauseInside) Console.ReadLine();
}
