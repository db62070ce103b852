using Rally.Floor;

// The floor the game is measured against: what Raylib-cs does at best in the same window.
//   Rally.Floor window FRAMES               an empty 540x960 window, FRAMES frames, then exit (start and memory)
//   Rally.Floor scene FILE FRAMES [RATE [SHOT.png]]   the game's saved frame drawn FRAMES times, prints ms per
//                                           frame; paced to RATE fps (0: unpaced); the last frame kept as SHOT.png
if (args.Length >= 2 && args[0] == "window" && int.TryParse(args[1], out var frames))
    return FloorWindow.Run(frames);
if (args.Length >= 3 && args[0] == "scene" && File.Exists(args[1]) && int.TryParse(args[2], out frames))
    return FloorDraws.Run(args[1], frames, args.Length >= 4 && int.TryParse(args[3], out var rate) ? rate : 0, args.Length >= 5 ? args[4] : null);
Console.Error.WriteLine("usage: Rally.Floor window FRAMES | scene FILE FRAMES [RATE [SHOT.png]]");
return 2;
