using Tharvalis.Desktop;
using Tharvalis.Engine;
using Tharvalis.Game.Scenes;

// Class-wide game state is recorded before anything touches the game.
StaticFields.Register(typeof(GameScenes).Assembly);
return Launcher.Run(args, Console.Out, Console.Error);
