namespace SkyLance.Desktop.Options;

public static partial class GameOptionsParser
{
    /// <summary>The text printed for --help and after a bad option.</summary>
    public static string Usage { get; } = $"""
        Usage: dotnet run --project src/Desktop -- [options]

        Starts SkyLance in a window at the splash screen.

        Options:
          --headless               no window, no audio; each frame advances a fixed 1/60 s, as fast as the machine runs
          --fixed-step             in a window, every frame advances exactly 1/60 s of game time without waiting
                                   for the clock or the screen, and only a script's focus lines change the
                                   window's focus (for tests and scripts)
          --data-dir DIR           where the settings store and the log live
                                   (default: $XDG_DATA_HOME/skylance or ~/.local/share/skylance; %LOCALAPPDATA%\skylance on Windows)
          --scene NAME             start in this scene instead of the splash: Splash, Loading, Mainmenu, Gameplay,
                                   GameplayMode2; the sandboxes FlightTest, CombatTest, CityPreview, HangarPreview;
                                   EngineSample
          --script FILE            run an automation script
          --remote-config SOURCE   where the remote configuration comes from: an http(s) address, a file path,
                                   or none (a failed fetch); default: the shipped file
          --offline                the device reports no network
          --memory-mb N            the device reports N MB of total memory (N >= 1)
          --seed N                 seed the shared random generator
          --frames N               quit after N frames (N >= 1)
          --draw-every N           with --fixed-step: draw the picture on every Nth frame only, and for every
                                   screenshot; the game itself runs every frame as before (N >= 1, default 1)
          --monkey SECONDS         a soak run: for SECONDS of game time a random player (seeded by --seed) presses
                                   buttons, holds flight keys, moves sliders, types, closes advertisements and walks
                                   every scene the menu reaches, then prints one line of totals
          --replay FILE            play a flight recording back (headless or in a window) and end where its run ended;
                                   the game's own runs are kept in recordings/ in the data folder
          --verify                 with --replay: replay headless as fast as possible and check the recording's state
                                   once a second; exit {ExitCodes.ReplayDiffers} naming the first second that differs
          --window WxH             window size, each side {MinWindowSide} to {MaxWindowSide} (default {GameOptions.DefaultWindowWidth}x{GameOptions.DefaultWindowHeight})
          --fullscreen             fill the screen
          -h, --help               show this text

        Any option with a value also takes the form --option=value. When an option is repeated, the last one counts.

        Exit codes:
          {ExitCodes.Normal}  normal end
          {ExitCodes.CannotStart}  the window could not be opened (no display: use --headless or xvfb-run)
          {ExitCodes.BadOptions}  bad options, or a recording that is damaged or from another build
          {ExitCodes.ScriptError}  a script error (printed as "script error at line N: WHY")
          {ExitCodes.Crashed}  the game stopped on an error outside its behaviours; the settings were saved and the
             details are in log.txt in the data folder
          {ExitCodes.MonkeyFoundErrors}  a --monkey run saw errors in the game's behaviours (they are in log.txt)
          {ExitCodes.ReplayDiffers}  a --replay --verify run went another way than its recording
        """;
}
