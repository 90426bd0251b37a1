using Tharvalis.Desktop;

#if THARVALIS_PACKAGE
// The downloaded game keeps no diagnostics endpoint open (see DiagnosticsEndpoint).
DiagnosticsEndpoint.Close();
#endif

// The Windows build is a windowed program: its console, if any, is its parent's.
bool console = WindowsConsole.Attach();

// The window benchmark's yardstick runs before anything of the game is touched.
if (BareLoop.TryParse(args, out int bareFrames, out int bareRectangles))
    return BareLoop.Run(bareFrames, bareRectangles, Console.Out);

if (console) return Launcher.Run(args, Console.Out, Console.Error);

// Started from the desktop: the lines written before the log opens go into the log file.
var consoleless = new ConsolelessOutput();
int code = Launcher.Run(args, consoleless, consoleless);
consoleless.WriteToLog(args);
return code;
