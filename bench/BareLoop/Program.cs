// The bare loop of the window benchmark on its own.
// Usage: OneButtonParty.BareLoop [--seconds S] [--warmup S] [--size WxH] [--font FILE.ttf]
return OneButtonParty.BareLoop.BareLoopProgram.Run(args);
