namespace Rally.Engine;

/// <summary>The part a component plays in the interface layout, given by the interface's base classes at
/// construction, so each frame's walk of the interface tells its components apart by a number instead of by type tests.</summary>
internal enum UiRole : byte { None, Rect, Group, Graphic, Layout, Scroll, Mask }
