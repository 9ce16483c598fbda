// The game's types live in the global namespace: stored keys, registries and log lines use a
// class's full name ("DataUser", "Temp Instance of GameManager"), exactly as players' saves hold them.
global using System.Collections;
global using System.Numerics;
global using JuiceTilt.Engine;
global using JuiceTilt.Platform;
