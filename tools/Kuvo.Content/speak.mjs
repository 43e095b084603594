// Speaks a JSON array of texts from the standard input with the voice named on the command line,
// and answers with a JSON array of { pcm (base64, 16 bits), rate, phonemes }.
import { text } from 'node:stream/consumers';
import load from '@echogarden/espeak-ng-emscripten';

const WORDS_PER_MINUTE = 140;

const texts = JSON.parse(await text(process.stdin));
const speaker = await new (await load()).eSpeakNGWorker();
if (speaker.set_voice(process.argv[2]) !== 0) throw new Error(`There is no voice ${process.argv[2]}.`);
speaker.set_rate(WORDS_PER_MINUTE);

// Inline [[phonemes]] are spoken as they stand, but a transcription would spell out their brackets.
const transcribe = (part) => part.startsWith('[[') ? part : speaker.synthesize_ipa(part).ipa.replaceAll('_', '').replaceAll('\n', ' ').trim();

const results = texts.map((line) => {
  const chunks = [];
  speaker.synthesize(line, (samples) => {
    if (samples) chunks.push(Buffer.from(samples.buffer));
  });
  const phonemes = line.split(/(\[\[.*?\]\])/).filter((part) => /\p{L}|\d/u.test(part)).map(transcribe).join(' ');
  return { pcm: Buffer.concat(chunks).toString('base64'), rate: speaker.get_samplerate(), phonemes };
});
process.stdout.write(JSON.stringify(results));
