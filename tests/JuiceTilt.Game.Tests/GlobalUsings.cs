global using System.Collections;
global using System.Numerics;
global using JuiceTilt.Engine;
global using JuiceTilt.Game.Tests;
global using JuiceTilt.Platform;
