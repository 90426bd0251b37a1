using System.Globalization;
using Tharvalis.Desktop;

// The window benchmark's yardstick runs before anything of the game is touched.
if (args.Length == 2 && args[0] == BareLoop.Option && int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out int bareFrames))
    return BareLoop.Run(bareFrames, Console.Out);

return Launcher.Run(args, Console.Out, Console.Error);
