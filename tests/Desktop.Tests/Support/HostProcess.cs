using System.Diagnostics;
using BusRoute.Testing;

namespace BusRoute.Desktop.Tests.Support;

/// <summary>Runs the real desktop host (BusRoute.dll, built next to the tests) as its own process, with its own data folder.</summary>
internal static class HostProcess
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);

    public static (int ExitCode, string Output) Run(params string[] args)
    {
        using var made = new Disposables();
        return RunIn(made.TempPath("smoke"), args);
    }

    /// <summary>Runs the host with <paramref name="dataFolder"/> as its data folder.</summary>
    public static (int ExitCode, string Output) RunIn(string dataFolder, params string[] args) =>
        RunWith(dataFolder, new Dictionary<string, string?>(), args);

    /// <summary>Runs the host with <paramref name="environment"/> laid over the tests' own (a null value unsets the variable).</summary>
    public static (int ExitCode, string Output) RunWith(string dataFolder, IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "BusRoute.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["BUSROUTE_DATA_DIR"] = dataFolder;
        foreach (var (name, value) in environment)
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("the host did not start");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the host ran past {Limit.TotalSeconds} s: {args.Length} args, output so far:\n{stdout.Result}");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
