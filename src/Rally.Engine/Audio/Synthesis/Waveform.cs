/*
 * Names five waveform choices, numbered from zero, so a default value is Sine.
 */
namespace Rally.Engine;

public enum Waveform { Sine, Square, Saw, Triangle, Noise }
