using SkyLance.Engine.Automation;
using SkyLance.Engine.Core;
using SkyLance.Engine.Device;

namespace SkyLance.Game.Recording;

/// <summary>
/// A recording's script lines (<see cref="FlightRecording.Actions"/>) played back on its replay: before each frame, the
/// lines the recorded run's script ran before that frame, in their order, through the same services a script's lines
/// use. A line that cannot act in the replay is said in the log and passed over: the run has gone another way, and the
/// fingerprints say where.
/// </summary>
public sealed class RecordedLines(FlightRecording recording, ScriptServices services)
{
    private int _next;

    /// <summary>Runs the lines due before frame <paramref name="frame"/> of the tape (0 is the first).</summary>
    public void RunDue(GameHost host, int frame)
    {
        var actions = recording.Actions;
        while (_next < actions.Count && actions[_next].Frame <= frame)
        {
            var line = actions[_next++].Line;
            try
            {
                ScriptActions.Run(host, services, line);
            }
            catch (ScriptException error)
            {
                host.Log.Write($"replay: the recorded '{LogText.Outside(line.Text)}' did not act again at frame {frame}: {error.Message}");
            }
        }
    }
}
