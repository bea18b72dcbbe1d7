/*
 * Checks that CrashReport.Write puts a readable report into a folder and returns its path, and
 * that Message names that path. The folder is a temporary one, removed in Dispose.
 */
using Sortie.Desktop.Platform;

namespace Sortie.Desktop.Tests.Platform;

public sealed class CrashReportTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("sortie-crash-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_crash_report_holds_the_build_the_system_and_the_whole_stack_and_never_overwrites_another()
    {
        Exception error;
        // The exception is really thrown because .NET fills in its stack trace only then; the
        // report is later searched for this method's name.
        try { throw new InvalidOperationException("the scene table is empty"); }
        catch (InvalidOperationException e) { error = e; }
        var now = new DateTime(2026, 12, 25, 13, 5, 0);

        string first = CrashReport.Write(folder, error, now)!;
        // The same time gives the same base name, so this call must find another one.
        string second = CrashReport.Write(folder, error, now)!;

        Assert.Equal(Path.Combine(folder, "crash-20261225-130500.txt"), first);
        Assert.NotEqual(first, second);
        string text = File.ReadAllText(first);
        Assert.StartsWith(BuildInfo.VersionLine, text);
        Assert.Contains(BuildInfo.SystemLine, text);
        Assert.Contains("the scene table is empty", text);
        Assert.Contains(nameof(A_crash_report_holds_the_build_the_system_and_the_whole_stack_and_never_overwrites_another), text);
        Assert.Contains(first, CrashReport.Message(error, first));
    }
}
