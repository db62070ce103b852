using Raylib_cs;

namespace Rally.Engine.Desktop;

/// <summary>What the audio pass keeps for one voice: its Raylib sound and what it last applied.</summary>
internal readonly record struct AudioPassVoice(Sound Sound, bool OwnsSamples, int Cycle, bool Paused);
