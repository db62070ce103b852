using Rally.Engine;

namespace Rally.Content.Race;

/// <summary>How a vehicle is drawn: paint, trim, body and cab proportions and wheel size, in metres.</summary>
public sealed record CarLook(Color Paint, Color Trim, float BodyLength, float BodyHeight, float CabLength, float CabHeight, float WheelRadius, bool RollCage);
