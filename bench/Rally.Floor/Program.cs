using Rally.Floor;

// The floor the game is measured against: what Raylib-cs does at best in the same window.
//   Rally.Floor window FRAMES             an empty 540x960 window, FRAMES frames, then exit (start and memory)
//   Rally.Floor draws FRAMES DRAWS TRIS   DRAWS plain draws of TRIS triangles in all, FRAMES frames, prints ms per frame
if (args.Length >= 2 && args[0] == "window" && int.TryParse(args[1], out var frames))
    return FloorWindow.Run(frames);
if (args.Length >= 4 && args[0] == "draws" && int.TryParse(args[1], out frames) && int.TryParse(args[2], out var draws) && int.TryParse(args[3], out var triangles))
    return FloorDraws.Run(frames, draws, triangles);
Console.Error.WriteLine("usage: Rally.Floor window FRAMES | draws FRAMES DRAWS TRIANGLES");
return 2;
