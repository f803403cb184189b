using System.Diagnostics;
using Desktop.Host;

namespace Desktop.Tests.Host;

public sealed class DisplayCheckTests
{
    [SkippableFact]
    public void The_check_holds_the_display_so_it_cannot_reset_before_the_window_opens()
    {
        using var server = new PrivateXServer();
        using (DisplayCheck check = DisplayCheck.Run(server.Name))
        {
            Assert.Null(check.Problem);
            server.MakeAtom("HUNGRY_ROOMS_HELD");
            // Time for the server to see its other client go.
            Thread.Sleep(300);
            Assert.True(server.HasAtom("HUNGRY_ROOMS_HELD"), "The server reset while the check held it: the window would have met the reset.");
        }
    }

    [SkippableFact]
    public void A_display_without_opengl_is_refused_before_the_window_library_meets_it()
    {
        using var server = new PrivateXServer("-extension", "GLX");
        using DisplayCheck check = DisplayCheck.Run(server.Name);
        Assert.Equal($"The game window could not be opened: the display \"{server.Name}\" has no OpenGL support (its GLX extension is missing).",
            check.Problem);
    }

    [SkippableFact]
    public void The_program_on_a_display_without_opengl_ends_with_the_reason_and_code_1()
    {
        using var server = new PrivateXServer("-extension", "GLX");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            WorkingDirectory = AppContext.BaseDirectory,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        string settings = Directory.CreateTempSubdirectory("no-gl-").FullName;
        foreach (string arg in (string[])["exec", Path.Combine(AppContext.BaseDirectory, "HungryRooms.dll"), "--windowed", "320x200",
                     "--frames", "2", "--settings-dir", settings])
            start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = server.Name;
        start.Environment.Remove("WAYLAND_DISPLAY");
        try
        {
            using Process program = Process.Start(start)!;
            Task<string> errors = program.StandardError.ReadToEndAsync();
            _ = program.StandardOutput.ReadToEndAsync();
            Assert.True(program.WaitForExit(TimeSpan.FromMinutes(1)), "The program did not end within a minute.");
            Assert.True(program.ExitCode == 1, $"The program ended with {program.ExitCode}: {errors.Result}");
            Assert.Contains("has no OpenGL support", errors.Result, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(settings, recursive: true);
        }
    }
}
