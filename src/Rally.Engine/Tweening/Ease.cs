/*
 * Names the curves Easing.Apply computes; Linear falls to its default branch.
 */
namespace Rally.Engine;

public enum Ease { Linear, InQuad, OutQuad, InOutQuad, OutBack, InBack, OutCubic, InOutSine }
