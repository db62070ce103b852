/// <summary>Starts a worker that throws once the game has had time to open its log: a fault no code catches.</summary>
internal static class StartupHook
{
    public static void Initialize()
    {
        var worker = new Thread(() =>
        {
            Thread.Sleep(TimeSpan.FromSeconds(2));
            throw new InvalidOperationException("a fault forced on a worker thread");
        })
        { IsBackground = true, Name = "forced fault" };
        worker.Start();
    }
}
