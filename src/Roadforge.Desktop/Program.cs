/*
 * Exits with the code that the launcher returns for the arguments.
 */
using Roadforge.Desktop;
using Roadforge.Game;

return Launcher.Run(args, settings => GameScene.Build(settings));
