#:project ../src/Backswing.Engine/Backswing.Engine.csproj
using Backswing.Engine;
Console.WriteLine(Loudness.Silent);
