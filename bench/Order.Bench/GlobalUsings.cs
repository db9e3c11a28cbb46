global using System;
global using System.Collections.Generic;
global using System.Numerics;
global using Engine;
global using Debug = Engine.Debug;
global using Object = Engine.Object;
global using Random = Engine.Random;
