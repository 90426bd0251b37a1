using Tharvalis.Desktop;

#if THARVALIS_PACKAGE
// The downloaded game keeps no diagnostics endpoint open (see DiagnosticsEndpoint).
DiagnosticsEndpoint.Close();
#endif

// The window benchmark's yardstick runs before anything of the game is touched.
if (BareLoop.TryParse(args, out int bareFrames, out int bareRectangles))
    return BareLoop.Run(bareFrames, bareRectangles, Console.Out);

return Launcher.Run(args, Console.Out, Console.Error);
