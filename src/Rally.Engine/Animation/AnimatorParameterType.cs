/*
 * Kinds of controller parameter; conditions test every kind as a float.
 */
namespace Rally.Engine;

public enum AnimatorParameterType { Trigger, Bool, Int, Float }
